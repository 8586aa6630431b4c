using System.IO.Compression;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Replays;

/// <summary>
/// Writes a run's frames as they happen to one or more files (the one asked for and the data folder's copy).
/// Each few seconds a chunk is written and flushed, so a run that crashes still leaves what it played. A file
/// that fails to write is dropped with one line; the others and the game go on.
/// </summary>
public sealed class ReplayWriter : IFrameInputSink, IDisposable
{
    private readonly List<(string Name, Stream Stream)> outputs = new();
    private readonly Action<string> problem;
    private readonly FrameCodec codec = new();
    private readonly MemoryStream pending = new();
    private readonly BinaryWriter pendingWriter;
    private readonly MemoryStream packed = new();
    private readonly Action<Stream> writeChunk;
    private int chunkFrames;
    private int pendingFrames;
    private bool disposed;

    /// <param name="outputs">Named streams the writer owns from now on.</param>
    /// <param name="problem">Where a write that failed is reported.</param>
    public ReplayWriter(ReplayHeader header, IEnumerable<(string Name, Stream Stream)> outputs, Action<string> problem)
    {
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(outputs);
        this.problem = problem ?? throw new ArgumentNullException(nameof(problem));
        pendingWriter = new BinaryWriter(pending);
        writeChunk = WriteChunkTo;
        this.outputs.AddRange(outputs);
        var headerBytes = ReplayFormat.HeaderBytes(header);
        Each(stream =>
        {
            stream.Write(ReplayFormat.Magic);
            stream.Write([(byte)ReplayFormat.FormatNumber, 0]);
            ReplayFormat.WriteUInt32(stream, (uint)headerBytes.Length);
            stream.Write(headerBytes);
            ReplayFormat.WriteUInt32(stream, Crc32.Of(headerBytes));
            stream.Flush();
        });
    }

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Names of the files still being written.</summary>
    public IEnumerable<string> Names => outputs.Select(output => output.Name);

    public void Write(in FrameInput frame)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        codec.Write(pendingWriter, frame);
        pendingFrames++;
        Frames++;
        if (pendingFrames >= ReplayFormat.FramesPerChunk)
        {
            WriteChunk();
        }
    }

    /// <summary>
    /// Writes what is pending and the end mark with what the run ended on (for the replay to check), and closes the
    /// files. Without it (<see cref="Dispose"/> alone) the end mark says nothing about the ending.
    /// </summary>
    public void Finish(IReadOnlyDictionary<string, string> ending)
    {
        ArgumentNullException.ThrowIfNull(ending);
        if (disposed)
        {
            return;
        }

        disposed = true;
        WriteChunk();
        var bytes = ReplayFormat.EndingBytes(ending);
        Each(stream =>
        {
            stream.WriteByte(ReplayFormat.EndTag);
            ReplayFormat.WriteUInt32(stream, (uint)Frames);
            ReplayFormat.WriteUInt32(stream, (uint)bytes.Length);
            stream.Write(bytes);
            ReplayFormat.WriteUInt32(stream, Crc32.Of(bytes));
            stream.Flush();
        });
        Close();
    }

    public void Dispose() => Finish(new Dictionary<string, string>(StringComparer.Ordinal));

    private void Close()
    {
        foreach (var (_, stream) in outputs)
        {
            stream.Dispose();
        }

        outputs.Clear();
        pendingWriter.Dispose();
        packed.Dispose();
    }

    private void WriteChunk()
    {
        if (pendingFrames == 0)
        {
            return;
        }

        pendingWriter.Flush();
        // The packed buffer and the write are kept from chunk to chunk, so a chunk every few seconds
        // costs the game's frame only the compressor itself.
        packed.SetLength(0);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(pending.GetBuffer(), 0, (int)pending.Length);
        }

        chunkFrames = pendingFrames;
        pending.SetLength(0);
        pendingFrames = 0;
        Each(writeChunk);
    }

    private void WriteChunkTo(Stream stream)
    {
        var bytes = packed.GetBuffer().AsSpan(0, (int)packed.Length);
        stream.WriteByte(ReplayFormat.ChunkTag);
        ReplayFormat.WriteUInt32(stream, (uint)chunkFrames);
        ReplayFormat.WriteUInt32(stream, (uint)bytes.Length);
        stream.Write(bytes);
        ReplayFormat.WriteUInt32(stream, Crc32.Of(bytes));
        stream.Flush();
    }

    private void Each(Action<Stream> write)
    {
        for (var i = outputs.Count - 1; i >= 0; i--)
        {
            var (name, stream) = outputs[i];
            try
            {
                write(stream);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                problem($"the recording {name} stops here: {error.Message}");
                outputs.RemoveAt(i);
                stream.Dispose();
            }
        }
    }
}
