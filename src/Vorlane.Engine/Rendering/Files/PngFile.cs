using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;
using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Rendering.Files;

/// <summary>Reads and writes PNG pictures as textures; rows run from the top, as in the file.</summary>
public static class PngFile
{
    public const string Extension = ".png";

    /// <summary>
    /// A picture of the file's size whose pixels are decoded from the file when first asked for; only the header is
    /// read now. Content files stay where they are while the game runs, so the picture can let its pixels go and
    /// decode them again. <paramref name="decodeNow"/> decodes at once, for a picture about to be drawn.
    /// </summary>
    public static Texture Load(string path, bool decodeNow)
    {
        // One opening of the file serves the header and, when decoding now, the pixels.
        using var stream = File.OpenRead(path);
        var (width, height) = ImageInfo.FromStream(stream) is { } header ? (header.Width, header.Height) : throw new InvalidDataException($"picture {path} is not a PNG file");
        Color32[]? pixels = null;
        if (decodeNow)
        {
            stream.Position = 0;
            pixels = Decode(path, width, height, stream);
        }

        return Texture.FromReader(width, height, () => Decode(path, width, height), Path.GetFileNameWithoutExtension(path), pixels);
    }

    /// <summary>A picture that decodes when first used.</summary>
    public static Texture Load(string path) => Load(path, decodeNow: false);

    public static void Write(string path, Texture texture)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        using var stream = File.Create(path);
        new ImageWriter().WritePng(texture.PixelBytes.ToArray(), texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }

    // A file whose header reads but whose pixels do not (or that went away) is found only here, while drawing: it
    // is logged and drawn transparent rather than stopping the game.
    private static Color32[] Decode(string path, int width, int height, Stream? opened = null)
    {
        var pixels = new Color32[width * height];
        try
        {
            using var own = opened is null ? File.OpenRead(path) : null;
            var image = ImageResult.FromStream(opened ?? own!, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (image.Width != width || image.Height != height)
            {
                throw new InvalidDataException($"{image.Width} x {image.Height} pixels where the header says {width} x {height}");
            }

            image.Data.AsSpan().CopyTo(MemoryMarshal.AsBytes(pixels.AsSpan()));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Current.Error($"picture {path} could not be decoded, drawn transparent: {error.Message}");
        }

        return pixels;
    }
}
