using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.FurnitureGen.Preview;

namespace Vorlane.LevelGen;

/// <summary>
/// Draws each level's completion picture: the level is built by the game's own preview scene with the solver's
/// order played into its wardrobes, and its furniture (the wardrobes and the units they stand in, without the room),
/// finished and full and with its locks taken off, is drawn offscreen.
/// </summary>
public static class CompletionPictures
{
    public const int Side = 512;

    public static readonly Color Background = Color.FromHex("#F6EDE4");

    /// <summary>Draws the picture of each (name for the log, level template, picture path).</summary>
    public static IEnumerable<string> Draw(string contentRoot, IEnumerable<(string Name, string Level, string Picture)> levels)
    {
        var (host, world) = PreviewWorld.Start(contentRoot);
        foreach (var (name, level, pictureName) in levels)
        {
            var (preview, wardrobes) = PreviewWorld.Open(host, world, level, fill: 1f);
            if (preview is null || wardrobes is null)
            {
                yield return $"{name}: the preview built no wardrobes";
                continue;
            }

            PreviewWorld.Unlock(wardrobes);
            var picture = new SoftwareRasterizer(Side, Side, -12f, 30f).Render(PreviewWorld.Triangles(preview), Background);
            var file = Path.Combine(contentRoot, pictureName + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            PngFile.Write(file, picture);
            yield return $"{name}: drew {file}";
        }
    }
}
