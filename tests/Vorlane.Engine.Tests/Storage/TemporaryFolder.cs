/*
 * Builds a directory under the system temp path, with a GUID in its name so that parallel tests
 * don't collide, and deletes it with all its contents on Dispose.
 */
namespace Vorlane.Engine.Tests.Storage;

/// <summary>A fresh, empty data folder per test, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vorlane-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, so a test that has already removed it must
        // not fail here.
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
