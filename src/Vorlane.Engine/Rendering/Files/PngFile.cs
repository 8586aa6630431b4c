using StbImageSharp;
using StbImageWriteSharp;

namespace Vorlane.Engine.Rendering.Files;

/// <summary>Reads and writes PNG pictures as textures; rows run from the top, as in the file.</summary>
public static class PngFile
{
    public const string Extension = ".png";

    public static Texture Load(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return Texture.FromBytes(image.Width, image.Height, image.Data, Path.GetFileNameWithoutExtension(path));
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
}
