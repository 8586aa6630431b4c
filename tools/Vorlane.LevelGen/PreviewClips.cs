using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.FurnitureGen.Preview;
using Vorlane.Game.Flow;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;

namespace Vorlane.LevelGen;

/// <summary>
/// Draws the bonus offers' preview clips: the bonus level is built by the preview scene and the solver's order is
/// played into its wardrobes through their own placement, a few objects a frame, until it stands full for a moment;
/// each frame draws the wardrobes and their units as the completion pictures do. The frames go left to right, top to
/// bottom into one sheet, "content/Video/Special{n}_v.png", with its sizes and speed beside it in ".json".
/// </summary>
public static class PreviewClips
{
    public const int FrameSide = 192;
    public const int Frames = 40;
    public const int Columns = 8;
    public const int Fps = 10;

    // Empty for the first frames and full for the last ones, so the loop reads as a level played to its end.
    private const int EmptyFrames = 2;
    private const int FullFrames = 8;

    // Game frames between two pictures, so the items' drops have run.
    private const int StepsPerFrame = 12;

    private static readonly Color Background = Color.FromHex("#F6EDE4");

    public static IEnumerable<string> Draw(string contentRoot, IEnumerable<int> scenes)
    {
        var (host, world) = PreviewWorld.Start(contentRoot);
        foreach (var scene in scenes)
        {
            var path = LevelPaths.Special(scene);
            var (preview, wardrobes) = PreviewWorld.Open(host, world, path, fill: 0f);
            if (preview?.Level is not { } level || wardrobes is null)
            {
                yield return $"bonus {scene}: the preview built no wardrobes";
                continue;
            }

            var file = LevelFile.Read(world.Resources.ContentFile(path + LevelFile.Extension)!);
            var placements = LevelSolver.Solve(file, LevelTables.FromWorld(world)).Placements;
            PreviewWorld.Unlock(wardrobes);
            var view = PreviewWorld.Triangles(preview);
            var sheet = new Texture(FrameSide * Columns, FrameSide * ((Frames + Columns - 1) / Columns), "clip");
            var rasterizer = new SoftwareRasterizer(FrameSide, FrameSide, -12f, 30f);
            var placed = 0;
            for (var frame = 0; frame < Frames; frame++)
            {
                var playing = Math.Clamp(frame - EmptyFrames + 1, 0, Frames - EmptyFrames - FullFrames);
                var due = placements.Count * playing / (Frames - EmptyFrames - FullFrames);
                for (; placed < due; placed++)
                {
                    LevelReplay.Place(level, placements[placed]);
                }

                level.ClearSelect();
                host.Step(StepsPerFrame);
                var picture = rasterizer.Render(PreviewWorld.Triangles(preview), Background, view);
                Blit(picture, sheet, (frame % Columns) * FrameSide, (frame / Columns) * FrameSide);
            }

            var target = Path.Combine(contentRoot, "Video", $"Special{scene.ToString(CultureInfo.InvariantCulture)}_v");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            PngFile.Write(target + ".png", sheet);
            File.WriteAllText(target + ".json", string.Create(CultureInfo.InvariantCulture, $"{{\"frameWidth\":{FrameSide},\"frameHeight\":{FrameSide},\"frames\":{Frames},\"fps\":{Fps}}}\n"));
            yield return $"bonus {scene}: drew {target}.png ({placed} of {placements.Count} placements, {new FileInfo(target + ".png").Length / 1024} KB)";
        }
    }

    private static void Blit(Texture from, Texture into, int left, int top)
    {
        for (var y = 0; y < from.Height; y++)
        {
            Array.Copy(from.Pixels, y * from.Width, into.Pixels, ((top + y) * into.Width) + left, from.Width);
        }
    }
}
