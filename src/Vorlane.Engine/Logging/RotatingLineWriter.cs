using System.Globalization;
using System.Text;

namespace Vorlane.Engine.Logging;

/// <summary>
/// Appends lines to a file kept open, flushing each line so it survives a kill. Past <see cref="MaxBytes"/> the file
/// moves to "NAME.1" (the older ones to ".2", ".3"; the oldest beyond <see cref="KeptFiles"/> goes) and a fresh
/// file starts, so a long run never fills the disk.
/// </summary>
public sealed class RotatingLineWriter : IDisposable
{
    public const long DefaultMaxBytes = 5L * 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly Lock gate = new();
    private FileStream? stream;
    private long length;

    /// <summary>Opens (or creates) <paramref name="path"/> for appending; throws when it cannot be opened (its folder is not made).</summary>
    public RotatingLineWriter(string path, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        FilePath = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
        stream = OpenForAppend(FilePath);
        length = stream.Length;
    }

    public string FilePath { get; }

    public long MaxBytes { get; }

    public int KeptFiles { get; }

    /// <summary>Writes one line; an IO failure (full or vanished disk) is thrown to the caller, which decides how loud to be.</summary>
    public void WriteLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var bytes = Utf8.GetBytes(line + "\n");
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stream is null, this);
            if (length > 0 && length + bytes.Length > MaxBytes)
                Rotate();
            stream!.Write(bytes);
            stream.Flush();
            length += bytes.Length;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    /// <summary>The name the file has after <paramref name="generation"/> rotations.</summary>
    public static string RotatedName(string path, int generation) =>
        generation == 0 ? path : path + "." + generation.ToString(CultureInfo.InvariantCulture);

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        try
        {
            if (KeptFiles == 0)
            {
                File.Delete(FilePath);
            }
            else
            {
                File.Delete(RotatedName(FilePath, KeptFiles));
                for (var generation = KeptFiles - 1; generation >= 0; generation--)
                {
                    var from = RotatedName(FilePath, generation);
                    if (File.Exists(from))
                        File.Move(from, RotatedName(FilePath, generation + 1), overwrite: true);
                }
            }
        }
        finally
        {
            // Whatever the renames did, writing goes on in a file at the usual name.
            stream = OpenForAppend(FilePath);
            length = stream.Length;
        }
    }

    // Shared read so the file can be followed while the game runs.
    private static FileStream OpenForAppend(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
