using Vorlane.Engine.Resources;

namespace Vorlane.Engine.Audio;

/// <summary>Lets sound files under the content folder be loaded by resource path.</summary>
public static class AudioResources
{
    public static void Register(ResourceStore resources) => resources.RegisterFileLoader(".wav", WavFile.Read);
}
