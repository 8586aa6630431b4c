/*
 * Turns the bytes of a RIFF/WAVE file into an AudioClip of float samples, and writes float samples
 * back as a 16-bit file. Read walks the chunks in file order, remembers what the fmt chunk says,
 * and at the first data chunk passes the bytes to Decode, which picks a conversion by format code
 * and bit depth. The fmt chunk must therefore come before the data chunk. No state is kept between
 * calls.
 */
using System.Buffers.Binary;

namespace Vorlane.Engine.Audio;

/// <summary>Reads and writes PCM WAV files (8, 16, 24 or 32-bit integer and 32-bit float).</summary>
public static class WavFile
{
    public static AudioClip Read(string path) => Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        // The length test comes first so that the two slices stay in range. The RIFF size in bytes
        // 4 to 7 is not consulted; the length of the data governs the walk.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file");
        }

        // These stay zero until a fmt chunk is read, so a data chunk that arrives first fails the
        // channel check below.
        int format = 0, channels = 0, rate = 0, bits = 0;
        var offset = 12;
        // A chunk header takes 8 bytes. A shorter tail ends the walk and leads to the "no data
        // chunk" error.
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0 || body + size > data.Length)
            {
                throw new InvalidDataException($"{name}: chunk runs past the end of the file");
            }

            // The fields read here end at byte 16 of the body. A shorter fmt chunk is skipped like
            // an unknown one.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 14, 2));
                // 0xFFFE marks the extensible layout, where the actual format code opens the
                // sub-format field at offset 24. Reading its two bytes needs a body of at least
                // 26.
                if (format == 0xFFFE && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels is < 1 or > 2 || rate <= 0)
                {
                    throw new InvalidDataException($"{name}: unsupported channel count {channels} or rate {rate}");
                }

                return new AudioClip(name, Decode(name, data.Slice(body, size), format, bits), rate, channels);
            }

            // Chunks start on even offsets, so an odd size is followed by one pad byte: a body of
            // 5 bytes advances the offset by 6.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"{name}: no data chunk");
    }

    /// <summary>Writes 16-bit PCM, the format the game ships its sounds in.</summary>
    public static void Write16(string path, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        // The length counts the values of all channels together, so one stereo frame takes two
        // entries and four bytes.
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte header: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping before scaling keeps finite input within the range of a short. 1 becomes
            // 32767, -1 becomes -32767, and 2 is written as 1 would be.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], value);
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Integer formats are divided by half their range, which puts full negative scale at -1. The
    /// integer divisions that size the 16, 24 and 32-bit results drop an incomplete sample at the
    /// end.
    /// </summary>
    private static float[] Decode(string name, ReadOnlySpan<byte> pcm, int format, int bits)
    {
        switch (format, bits)
        {
            case (1, 8):
                {
                    var result = new float[pcm.Length];
                    for (var i = 0; i < result.Length; i++)
                    {
                        // 8-bit samples are unsigned with silence at 128: 0 gives -1, 128 gives 0
                        // and 255 gives about 0.992.
                        result[i] = (pcm[i] - 128) / 128f;
                    }

                    return result;
                }

            case (1, 16):
                {
                    var result = new float[pcm.Length / 2];
                    for (var i = 0; i < result.Length; i++)
                    {
                        result[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(i * 2, 2)) / 32768f;
                    }

                    return result;
                }

            case (1, 24):
                {
                    var result = new float[pcm.Length / 3];
                    for (var i = 0; i < result.Length; i++)
                    {
                        var raw = pcm[i * 3] | (pcm[(i * 3) + 1] << 8) | (pcm[(i * 3) + 2] << 16);
                        // Shifting up by 8 puts bit 23 in the sign bit, and the arithmetic shift
                        // back spreads it over the top byte. 0x800000 thus becomes -8388608, which
                        // gives -1, rather than +1.
                        result[i] = ((raw << 8) >> 8) / 8388608f;
                    }

                    return result;
                }

            case (1, 32):
                {
                    var result = new float[pcm.Length / 4];
                    for (var i = 0; i < result.Length; i++)
                    {
                        result[i] = BinaryPrimitives.ReadInt32LittleEndian(pcm.Slice(i * 4, 4)) / 2147483648f;
                    }

                    return result;
                }

            case (3, 32):
                {
                    var result = new float[pcm.Length / 4];
                    for (var i = 0; i < result.Length; i++)
                    {
                        // Float samples are taken as stored, without clamping, so they may lie
                        // outside -1..1.
                        result[i] = BinaryPrimitives.ReadSingleLittleEndian(pcm.Slice(i * 4, 4));
                    }

                    return result;
                }

            default:
                throw new InvalidDataException($"{name}: unsupported sample format {format} with {bits} bits");
        }
    }
}
