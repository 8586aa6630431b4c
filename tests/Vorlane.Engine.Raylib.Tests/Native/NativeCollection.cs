namespace Vorlane.Engine.Raylib.Tests.Native;

/// <summary>raylib holds one window and one sound device per process, so native tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "xunit's collection definitions are named after the collection.")]
public sealed class NativeCollection
{
    public const string Name = "Native window and sound";
}
