using System.Numerics;
using Vorlane.Engine;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.UI;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Demo;

/// <summary>
/// The lines a player drags over an open wardrobe without knowing where its touches land: rows across what shows
/// of its opening (a rail's or shelf's front, a drawer's top), about 40 design pixels apart, each point a little off.
/// </summary>
internal static class DemoSweep
{
    /// <summary>Design pixels between the rows of a sweep.</summary>
    public const float RowGap = 40f;

    // Design pixels a point strays from its row, and the step along it.
    private const float Wobble = 6f;
    private const float Step = 24f;

    /// <summary>One drag per wardrobe of the open group (a shelf takes only drags that start on it), each from where a press reaches it.</summary>
    public static List<List<Vector2>> Paths(WardrobeBase open, Camera camera, GameRandom random, DemoSight sight)
    {
        var scale = Canvas.ScaleFor(Screen.Of(camera.World));
        var paths = new List<List<Vector2>>();
        foreach (var wardrobe in DemoSight.Group(open))
        {
            var path = new List<Vector2>();
            var (min, max) = Opening(wardrobe, camera);
            var inset = new Vector2(8f * scale);
            (min, max) = (min + inset, max - inset);
            var row = 0;
            for (var y = min.Y; y <= max.Y; y += RowGap * scale, row++)
            {
                var across = new List<Vector2>();
                for (var x = min.X; x <= max.X + 0.5f; x += Step * scale)
                {
                    var point = new Vector2(Math.Min(x, max.X), y + (random.Range(-Wobble, Wobble) * scale));
                    if (sight.OnScreen(point))
                    {
                        across.Add(point);
                    }
                }

                if (row % 2 == 1)
                {
                    across.Reverse();
                }

                path.AddRange(across);
            }

            // The finger goes down where the wardrobe takes the press, as a player's would.
            var start = path.FindIndex(point => sight.Reaches(point, wardrobe));
            if (start >= 0)
            {
                paths.Add(path.GetRange(start, path.Count - start));
            }
        }

        return paths;
    }

    // The screen box of the wardrobe's open side: the front of a rail or shelf, the top of a drawer.
    private static (Vector2 Min, Vector2 Max) Opening(WardrobeBase wardrobe, Camera camera)
    {
        var (l, w, h) = (wardrobe.settings.Length / 2f, wardrobe.settings.Width / 2f, wardrobe.settings.Height / 2f);
        var corners = wardrobe is CelledWardrobe
            ? new[] { new Vector3(-l, h, -w), new Vector3(l, h, -w), new Vector3(-l, h, w), new Vector3(l, h, w) }
            : [new Vector3(-l, -h, -w), new Vector3(l, -h, -w), new Vector3(-l, h, -w), new Vector3(l, h, -w)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreenPoint(wardrobe.Transform.TransformPoint(corner));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return (min, max);
    }
}
