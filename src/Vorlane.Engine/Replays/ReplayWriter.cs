using System.IO.Compression;
using System.Runtime.ExceptionServices;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Replays;

/// <summary>
/// Writes a run's frames as they happen to one or more files (the one asked for and the data folder's copy).
/// Each few seconds a chunk is written and flushed, so a run that crashes still leaves what it played. A file
/// that fails to write is dropped with one line; the others and the game go on. The chunks are packed and
/// written on a thread of their own, so the frame that ends a chunk neither compresses, waits on the disk
/// nor allocates.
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
    private readonly ManualResetEventSlim chunkDue = new(false);
    private readonly ManualResetEventSlim chunkDone = new(true);
    private readonly Thread chunkThread;
    private byte[] handedOver = new byte[4096];
    private int handedOverLength;
    private int chunkFrames;
    private int pendingFrames;
    private bool disposed;
    private volatile bool stopping;
    private ExceptionDispatchInfo? chunkFailure;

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
        chunkThread = new Thread(PackChunks) { IsBackground = true, Name = "recording chunks" };
        chunkThread.Start();
    }

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    public void Write(in FrameInput frame)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        codec.Write(pendingWriter, frame);
        pendingFrames++;
        Frames++;
        if (pendingFrames >= ReplayFormat.FramesPerChunk)
        {
            HandOverChunk();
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
        StopChunkThread();
        WriteLastChunk();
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

    // The last chunk is written on the caller's thread once the chunk thread has stopped.
    private void StopChunkThread()
    {
        WaitForChunk();
        stopping = true;
        chunkDue.Set();
        chunkThread.Join();
        chunkDue.Dispose();
        chunkDone.Dispose();
    }

    private void WaitForChunk()
    {
        chunkDone.Wait();
        if (chunkFailure is { } failure)
        {
            chunkFailure = null;
            failure.Throw();
        }
    }

    // Copies the pending frames into the chunk thread's buffer (grown rarely) and wakes it; a chunk every
    // few seconds is long done before the next one, so the wait is for the end of the run.
    private void HandOverChunk()
    {
        pendingWriter.Flush();
        WaitForChunk();
        var length = (int)pending.Length;
        if (handedOver.Length < length)
        {
            Array.Resize(ref handedOver, Math.Max(length, handedOver.Length * 2));
        }

        pending.GetBuffer().AsSpan(0, length).CopyTo(handedOver);
        handedOverLength = length;
        chunkFrames = pendingFrames;
        pending.SetLength(0);
        pendingFrames = 0;
        chunkDone.Reset();
        chunkDue.Set();
    }

    private void PackChunks()
    {
        while (true)
        {
            chunkDue.Wait();
            chunkDue.Reset();
            if (stopping)
            {
                return;
            }

            try
            {
                Pack(handedOver, handedOverLength);
                Each(writeChunk);
            }
            catch (Exception error)
            {
                // Handed to the game's thread at its next chunk or the end, as if it had happened there.
                chunkFailure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                chunkDone.Set();
            }
        }
    }

    private void WriteLastChunk()
    {
        pendingWriter.Flush();
        if (pendingFrames == 0)
        {
            return;
        }

        chunkFrames = pendingFrames;
        Pack(pending.GetBuffer(), (int)pending.Length);
        pending.SetLength(0);
        pendingFrames = 0;
        Each(writeChunk);
    }

    private void Pack(byte[] frames, int length)
    {
        // The packed buffer and the write are kept from chunk to chunk; only the compressor is new each time.
        packed.SetLength(0);
        using var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true);
        deflate.Write(frames, 0, length);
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
