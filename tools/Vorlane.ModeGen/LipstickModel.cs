using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.Game.Modes;

namespace Vorlane.ModeGen;

/// <summary>
/// A capped lipstick standing on its foot at the origin, and the flat marks that tell its colours apart without
/// colour: a heart for red, a drop for green, a star for yellow. Marks and digits are outlines in the xy plane.
/// </summary>
public static class LipstickModel
{
    public const float Radius = 0.3f;
    public const float BaseTop = 0.42f;
    public const float CapTop = 1.32f;

    /// <summary>How wide a mark is drawn on the cap.</summary>
    public const float MarkSize = 0.34f;

    public static Mesh Base() => Shapes.Lathe([new(0f, 0f), new(Radius, 0f), new(Radius, 0.36f), new(Radius - 0.02f, BaseTop), new(0f, BaseTop)], 28);

    public static Mesh Cap() => Shapes.Lathe([new(0f, BaseTop), new(Radius + 0.01f, BaseTop), new(Radius + 0.01f, 1.2f), new(Radius - 0.05f, 1.29f), new(0f, CapTop)], 28);

    public static Mesh Ring() => Shapes.Cylinder(Radius + 0.025f, 0.06f, 28);

    public static Mesh Mark(LipStick.LipstickColor color, float size, float depth) => Extrusion.Of(Outline(color).Select(p => p * (size / 2f)).ToArray(), depth);

    /// <summary>The mark's outline, about two units across, centred on the origin.</summary>
    public static IReadOnlyList<Vector2> Outline(LipStick.LipstickColor color) => color switch
    {
        LipStick.LipstickColor.Red => Heart(),
        LipStick.LipstickColor.Green => Drop(),
        _ => Star(),
    };

    private static Vector2[] Heart()
    {
        var points = new Vector2[48];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * MathF.Tau / points.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            points[i] = new Vector2(x, y + 2.5f) / 16.5f;
        }

        return points;
    }

    // Pointed at the top, round at the bottom.
    private static Vector2[] Drop()
    {
        var points = new Vector2[40];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * MathF.Tau / points.Length;
            points[i] = new Vector2(0.85f * MathF.Sin(t) * MathF.Sin(t / 2f), MathF.Cos(t));
        }

        return points;
    }

    private static Vector2[] Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = (i & 1) == 0 ? 1f : 0.45f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return points;
    }
}
