using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// Where the objects of a basket lie in its tray (in the card's item node, x across, z away from the viewer):
/// hanging garments stand side by side, everything else is heaped in piles. The last object, placed first,
/// lies on top or in front.
/// </summary>
public static class BasketPile
{
    /// <summary>The tray's inner floor below the item node, and the room across and into it.</summary>
    public const float Floor = -0.9f;
    public const float Across = 6.8f;
    public const float Deep = 2.3f;

    public readonly record struct Pose(Vector3 Position, Vector3 Rotation, float Scale);

    public static List<Pose> Layout(ItemSize size, int count)
    {
        var poses = new List<Pose>(count);
        if (count == 0)
        {
            return poses;
        }

        if (size.Height >= 2 && size.Length == 1)
        {
            Stand(size, count, poses);
        }
        else
        {
            Heap(size, count, poses);
        }

        return poses;
    }

    // Garments on hangers stand in a row from back left to front right, turned a little each.
    private static void Stand(ItemSize size, int count, List<Pose> poses)
    {
        const float scale = 1.5f;
        var step = count == 1 ? 0f : MathF.Min(1.05f * scale, Across / (count - 1));
        for (var i = 0; i < count; i++)
        {
            var along = count == 1 ? 0.5f : i / (float)(count - 1);
            var x = (i - ((count - 1) / 2f)) * step;
            var z = (Deep * 0.25f) - (along * Deep * 0.5f);
            var y = Floor + (size.Height * 0.5f * scale);
            poses.Add(new Pose(new Vector3(x, y, z), new Vector3(0f, Jitter(i, 10f), 0f), scale));
        }
    }

    // Flat things in piles across the tray (two rows deep when they are narrow), filled pile by pile from the bottom.
    private static void Heap(ItemSize size, int count, List<Pose> poses)
    {
        var scale = MathF.Min(1.4f, (Deep + 1f) / size.Width);
        var columns = Math.Clamp((int)(Across / ((size.Length * scale) + 0.25f)), 1, count);
        var rows = Math.Clamp((int)(Deep / ((size.Width * scale) + 0.2f)), 1, Math.Max(1, (count + columns - 1) / columns));
        var piles = columns * rows;
        var thickness = (size.Height == 1 ? 0.38f : 0.95f * size.Height) * scale;
        var pitchX = columns == 1 ? 0f : MathF.Min((size.Length * scale) + 0.25f, Across / columns);
        var pitchZ = rows == 1 ? 0f : (size.Width * scale) + 0.2f;
        for (var i = 0; i < count; i++)
        {
            var pile = i % piles;
            var level = i / piles;
            var column = pile % columns;
            var row = pile / columns;
            var x = (column - ((columns - 1) / 2f)) * pitchX;
            var z = ((rows - 1) / 2f - row) * pitchZ;
            var y = Floor + (0.5f * scale) + (level * thickness);
            poses.Add(new Pose(new Vector3(x, y, z), new Vector3(0f, Jitter(i, 8f), 0f), scale));
        }
    }

    // A fixed small turn per object, so piles look heaped by hand yet every build is the same.
    private static float Jitter(int index, float degrees) => ((((index * 7) + 3) % 5) - 2) / 2f * degrees;
}
