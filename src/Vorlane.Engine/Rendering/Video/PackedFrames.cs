using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Vorlane.Engine.Rendering.Video;

/// <summary>
/// A clip's frames kept compressed, one by one: a preview's sheet unpacked is about 6 MB, packed a few
/// hundred kilobytes, and only the frame shown is unpacked. Each row is stored as the difference of every
/// byte from the same byte of the pixel to its left, which deflate packs far better than the pixels.
/// </summary>
internal sealed class PackedFrames
{
    private readonly byte[][] frames;
    private readonly byte[] unpacked;

    private PackedFrames(int width, int height, byte[][] frames)
    {
        Width = width;
        Height = height;
        this.frames = frames;
        unpacked = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public int Count => frames.Length;

    /// <summary>Bytes held by the packed frames.</summary>
    public long PackedBytes => frames.Sum(frame => (long)frame.Length);

    /// <summary>Packs <paramref name="count"/> frames of a sheet laid out left to right, top to bottom.</summary>
    public static PackedFrames FromSheet(Texture sheet, int width, int height, int count)
    {
        var columns = sheet.Width / width;
        var from = MemoryMarshal.AsBytes(sheet.Pixels.AsSpan());
        var row = new byte[width * 4];
        var frames = new byte[count][];
        using var packed = new MemoryStream();
        for (var frame = 0; frame < count; frame++)
        {
            var left = frame % columns * width;
            var top = frame / columns * height;
            packed.SetLength(0);
            using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    var source = from.Slice((((top + y) * sheet.Width) + left) * 4, row.Length);
                    for (var i = row.Length - 1; i >= 4; i--)
                        row[i] = (byte)(source[i] - source[i - 4]);
                    source[..4].CopyTo(row);
                    deflate.Write(row);
                }
            }

            frames[frame] = packed.ToArray();
        }

        return new PackedFrames(width, height, frames);
    }

    /// <summary>Unpacks one frame into the top left of <paramref name="target"/>, clipped to it.</summary>
    public void CopyTo(int frame, Texture target)
    {
        using (var inflate = new DeflateStream(new MemoryStream(frames[frame], writable: false), CompressionMode.Decompress))
            inflate.ReadExactly(unpacked);

        var stride = Width * 4;
        for (var y = 0; y < Height; y++)
        {
            var row = unpacked.AsSpan(y * stride, stride);
            for (var i = 4; i < row.Length; i++)
                row[i] += row[i - 4];
        }

        var to = target.Pixels.AsSpan();
        var pixels = MemoryMarshal.Cast<byte, Color32>(unpacked.AsSpan());
        var width = Math.Min(Width, target.Width);
        for (var y = 0; y < Math.Min(Height, target.Height); y++)
            pixels.Slice(y * Width, width).CopyTo(to.Slice(y * target.Width, width));
    }
}
