/*
 * Loads a recording into memory and hands out an instance only after the whole file has passed its
 * checks. Load reads the bytes and passes them to Parse, which walks them once: mark and format,
 * header, chunks of frames, then the end mark. The position `at` is passed by reference to Block
 * and ReadUInt32, which check the remaining length before they read and then move it on. ReadChunk
 * unpacks each chunk and appends its frames through a single FrameCodec, so chunks must be decoded
 * in file order.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Replays;

/// <summary>
/// A recording read whole and checked before anything plays: the header and every frame. Any damage (a bad
/// mark, checksum or value, a file cut short) is a <see cref="ReplayException"/> that says what and where.
/// </summary>
public sealed class ReplayRecording
{
    private ReplayRecording(ReplayHeader header, IReadOnlyList<FrameInput> frames, IReadOnlyDictionary<string, string> ending)
    {
        Header = header;
        Frames = frames;
        Ending = ending;
    }

    public ReplayHeader Header { get; }

    /// <summary>What the recorded run ended on, by name (the final profile's checksum, ...), for the replay to compare.</summary>
    public IReadOnlyDictionary<string, string> Ending { get; }

    public IReadOnlyList<FrameInput> Frames { get; }

    /// <summary>Reads a recording file; a file that cannot be opened is a <see cref="ReplayException"/> too.</summary>
    public static ReplayRecording Load(string path)
    {
        // Checked outside the try because ArgumentNullException is an ArgumentException, which the
        // filter below would turn into a ReplayException.
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayException($"cannot read {path}: {error.Message}", error);
        }

        return Parse(bytes);
    }

    public static ReplayRecording Parse(ReadOnlySpan<byte> bytes)
    {
        var at = 0;
        // The two extra bytes guarantee that the format byte can be read and that the step of 2
        // below stays within the data.
        if (bytes.Length < ReplayFormat.Magic.Length + 2 || !bytes[..ReplayFormat.Magic.Length].SequenceEqual(ReplayFormat.Magic))
        {
            throw new ReplayException("this is not a Vorlane recording");
        }

        at += ReplayFormat.Magic.Length;
        var format = bytes[at];
        if (format != ReplayFormat.FormatNumber)
        {
            throw new ReplayException($"the recording is in format {format}; this game reads format {ReplayFormat.FormatNumber}");
        }

        // Steps over the format byte and the one after it, which is not examined.
        at += 2;
        var headerBytes = Block(bytes, ref at, "the header");
        // The checksum is compared before the JSON is parsed, so damage is reported as damage and
        // not as a parse error.
        if (ReadUInt32(bytes, ref at, "the header's checksum") != Crc32.Of(headerBytes))
        {
            throw new ReplayException("the header is damaged (its checksum does not match)");
        }

        var header = ReplayFormat.ParseHeader(headerBytes.ToArray());
        var frames = new List<FrameInput>();
        // One codec serves all chunks, since the first frame of a chunk is stored as a change from
        // the last frame of the chunk before.
        var codec = new FrameCodec();
        while (true)
        {
            // Running out of bytes exactly between blocks means the end mark is missing; a cut
            // inside a block is reported by Block or ReadUInt32.
            if (at >= bytes.Length)
            {
                throw new ReplayException($"the recording stops after {frames.Count} frames without its end mark (the run that made it did not end cleanly, or the file was cut short)");
            }

            var tag = bytes[at++];
            if (tag == ReplayFormat.EndTag)
            {
                var total = ReadUInt32(bytes, ref at, "the frame total");
                // Catches whole chunks that are missing or repeated, which the checksum of each
                // chunk cannot show.
                if (total != frames.Count)
                {
                    throw new ReplayException($"the recording's end mark counts {total} frames, but it holds {frames.Count}");
                }

                var endingBytes = Block(bytes, ref at, "the end mark");
                if (ReadUInt32(bytes, ref at, "the end mark's checksum") != Crc32.Of(endingBytes))
                {
                    throw new ReplayException("the end mark is damaged (its checksum does not match)");
                }

                var ending = ReplayFormat.ParseEnding(endingBytes.ToArray());
                // The end mark must be the last thing in the file, so appended data is refused.
                if (at != bytes.Length)
                {
                    throw new ReplayException($"the recording has {bytes.Length - at} bytes after its end mark");
                }

                return new ReplayRecording(header, frames, ending);
            }

            if (tag != ReplayFormat.ChunkTag)
            {
                throw new ReplayException($"the recording is damaged after frame {frames.Count} (byte {at - 1} is not a chunk mark)");
            }

            var count = ReadUInt32(bytes, ref at, "a chunk's frame count");
            var packed = Block(bytes, ref at, "a chunk");
            // The checksum covers only the packed bytes. The frame count is outside it and is
            // tested by ReadChunk against what the chunk unpacks to.
            if (ReadUInt32(bytes, ref at, "a chunk's checksum") is var crc && crc != Crc32.Of(packed))
            {
                throw new ReplayException($"the chunk after frame {frames.Count} is damaged (its checksum does not match)");
            }

            ReadChunk(packed.ToArray(), count, codec, frames);
        }
    }

    private static void ReadChunk(byte[] packed, uint count, FrameCodec codec, List<FrameInput> frames)
    {
        // An empty chunk is refused, and so is a count above 67,108,864, the block limit reused
        // here as a limit on frames.
        if (count is 0 or > ReplayFormat.MaximumBlockBytes)
        {
            throw new ReplayException($"the chunk after frame {frames.Count} claims {count} frames");
        }

        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var plain = new MemoryStream();
            deflate.CopyTo(plain);
            plain.Position = 0;
            using var reader = new BinaryReader(plain);
            // A count that is too high runs the reader past the end, and the EndOfStreamException
            // is rethrown below as a ReplayException. One thrown by the codec itself is not in the
            // filter and passes through unchanged.
            for (var i = 0u; i < count; i++)
            {
                frames.Add(codec.Read(reader));
            }

            // Leftover bytes mean the count is too low. All `count` frames are already in the
            // list, so subtracting gives the chunk's start: 600 frames after a chunk of 300
            // reports frame 300.
            if (plain.Position != plain.Length)
            {
                throw new ReplayException($"the chunk after frame {frames.Count - count} holds more than its {count} frames");
            }
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            throw new ReplayException($"the chunk after frame {frames.Count} cannot be unpacked ({error.Message})", error);
        }
    }

    // The span wrapper keeps the position in step with what was read.
    private static ReadOnlySpan<byte> Block(ReadOnlySpan<byte> bytes, ref int at, string what)
    {
        var length = ReadUInt32(bytes, ref at, what + "'s length");
        // The sum is made in long so that a huge length cannot wrap round. With `at` 100, length
        // 50 and 120 bytes in total, 150 > 120 throws and reports 20 remaining. Passing the limit
        // also makes the casts to int below lossless.
        if (length > ReplayFormat.MaximumBlockBytes || at + (long)length > bytes.Length)
        {
            throw new ReplayException($"the recording is cut short inside {what} (it claims {length} bytes, {bytes.Length - at} remain)");
        }

        var block = bytes.Slice(at, (int)length);
        at += (int)length;
        return block;
    }

    /// <summary>
    /// Reads four bytes, lowest first, matching ReplayFormat.WriteUInt32. `what` only names the
    /// place in the error message.
    /// </summary>
    private static uint ReadUInt32(ReadOnlySpan<byte> bytes, ref int at, string what)
    {
        if (at + 4 > bytes.Length)
        {
            throw new ReplayException($"the recording is cut short at {what}");
        }

        var value = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at, 4));
        at += 4;
        return value;
    }
}
