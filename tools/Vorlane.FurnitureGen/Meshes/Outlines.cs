/*
 * Computes point lists for Extrusion.Of to give depth to. They leave the last edge implicit and
 * may run in either direction, because Extrusion closes and orders them itself.
 */
using System.Numerics;

namespace Vorlane.FurnitureGen.Meshes;

/// <summary>Flat outlines in the xy plane (y up) for emblems and signs, centred on the origin.</summary>
public static class Outlines
{
    /// <summary>
    /// The curve spans x from -16 to 16, so width / 32 scales it to the asked width, and the 2.5
    /// shift roughly centres it vertically.
    /// </summary>
    public static Vector2[] Heart(float width, int steps = 40)
    {
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = (float)i / steps * MathF.Tau;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            points[i] = new Vector2(x, y + 2.5f) * (width / 32f);
        }

        return points;
    }

    /// <summary>
    /// The arc runs from -55 to 235 degrees, leaving a gap below where the flared slot joins. Its
    /// top reaches 0.22 + 0.28 = half the height.
    /// </summary>
    public static Vector2[] Keyhole(float height)
    {
        var r = height * 0.28f;
        var top = height * 0.22f;
        var points = new List<Vector2> { new(-height * 0.2f, -height * 0.5f), new(height * 0.2f, -height * 0.5f) };
        for (var k = 0; k <= 16; k++)
        {
            var angle = (-55f + (290f * k / 16f)) * MathF.PI / 180f;
            points.Add(new Vector2(r * MathF.Cos(angle), top + (r * MathF.Sin(angle))));
        }

        return points.ToArray();
    }

    /// <summary>A chunky arrow pointing down, tip at y = −height/2.</summary>
    public static Vector2[] ArrowDown(float width, float height)
    {
        // For width 2.4 and height 3 the shaft is 0.504 to each side and the neck lies at y =
        // -0.15.
        var w = width / 2f;
        var h = height / 2f;
        var shaft = w * 0.42f;
        var neck = h - (height * 0.55f);
        return [new(-shaft, h), new(shaft, h), new(shaft, neck), new(w, neck), new(0f, -h), new(-w, neck), new(-shaft, neck)];
    }

    /// <summary>
    /// Points along +x, as a play sign does.
    /// </summary>
    public static Vector2[] Triangle(float size) =>
        [new(-size * 0.4f, size * 0.5f), new(size * 0.55f, 0f), new(-size * 0.4f, -size * 0.5f)];
}
