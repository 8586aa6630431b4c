namespace Vorlane.Engine.Raylib.Tests.Native;

/// <summary>raylib holds one window and one sound device per process, so native tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeCollection
{
    public const string Name = "Native window and sound";
}
