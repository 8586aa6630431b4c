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
    /// A picture of the file's size whose pixels are decoded when first asked for. The file's bytes are kept
    /// (a fraction of the pixels' size), so the picture can let its pixels go and decode them again.
    /// </summary>
    public static Texture Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var name = Path.GetFileNameWithoutExtension(path);
        using var header = new MemoryStream(bytes, writable: false);
        var info = ImageInfo.FromStream(header) ?? throw new InvalidDataException($"picture {path} is not a PNG file");
        var (width, height) = (info.Width, info.Height);
        return Texture.FromReader(width, height, () => Decode(bytes, width, height, path), name);
    }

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

    // A file whose header reads but whose pixels do not is found only here, while drawing: it is logged and drawn
    // transparent rather than stopping the game.
    private static Color32[] Decode(byte[] bytes, int width, int height, string path)
    {
        var pixels = new Color32[width * height];
        try
        {
            var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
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
