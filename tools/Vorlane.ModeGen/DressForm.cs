using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.FurnitureGen.Meshes;

namespace Vorlane.ModeGen;

/// <summary>
/// A dress form on a stand, and the two pieces it can wear, all round about the y axis (the form's node squashes
/// it front to back). The pieces hug the torso's own outline a little outside it, so they sit on any form.
/// </summary>
public static class DressForm
{
    /// <summary>How much flatter the form is front to back than across.</summary>
    public const float Depth = 0.74f;

    public const float Bottom = 2.55f;
    public const float Top = 5.8f;

    /// <summary>The torso's outline as (radius, y), from the bottom to the neck: hips, waist, bust, shoulders.</summary>
    private static readonly Vector2[] Outline =
    [
        new(0.62f, 2.55f), new(0.75f, 2.75f), new(0.8f, 3.05f), new(0.75f, 3.4f), new(0.61f, 3.8f),
        new(0.65f, 4.12f), new(0.77f, 4.45f), new(0.76f, 4.72f), new(0.79f, 4.95f), new(0.71f, 5.13f),
        new(0.45f, 5.28f), new(0.25f, 5.36f), new(0.22f, 5.42f), new(0.22f, 5.68f),
    ];

    private const float PieceOffset = 0.035f;
    private const int Around = 48;

    /// <summary>The torso's radius at height y: a smooth curve through the outline's points.</summary>
    public static float RadiusAt(float y)
    {
        if (y <= Outline[0].Y)
        {
            return Outline[0].X;
        }

        for (var i = 1; i < Outline.Length; i++)
        {
            if (y <= Outline[i].Y)
            {
                var a = Outline[i - 1];
                var b = Outline[i];
                var h = b.Y - a.Y;
                var t = (y - a.Y) / h;
                var t2 = t * t;
                var t3 = t2 * t;
                return (((2f * t3) - (3f * t2) + 1f) * a.X) + ((t3 - (2f * t2) + t) * h * Slope(i - 1))
                    + (((-2f * t3) + (3f * t2)) * b.X) + ((t3 - t2) * h * Slope(i));
            }
        }

        return Outline[^1].X;
    }

    // How fast the radius changes at an outline point, from its neighbours; flat at the ends.
    private static float Slope(int i) =>
        i <= 0 || i >= Outline.Length - 1 ? 0f : (Outline[i + 1].X - Outline[i - 1].X) / (Outline[i + 1].Y - Outline[i - 1].Y);

    public static Mesh Torso()
    {
        var profile = new List<Vector2> { new(0f, Bottom) };
        for (var y = Bottom; y <= 5.68f + 1e-3f; y += 0.05f)
        {
            profile.Add(new Vector2(RadiusAt(y), y));
        }

        profile.Add(new Vector2(0.16f, 5.76f));
        profile.Add(new Vector2(0f, 5.78f));
        return Shapes.Lathe(profile, Around, creaseAngle: 60f);
    }

    /// <summary>The stand: a round foot, a pole and a collar under the torso.</summary>
    public static Mesh Foot() => Shapes.Lathe([new(0f, 0f), new(0.85f, 0f), new(0.85f, 0.08f), new(0.7f, 0.16f), new(0.12f, 0.2f), new(0f, 0.2f)], 40);

    public static Mesh Pole() => Shapes.Lathe([new(0f, 0.15f), new(0.07f, 0.15f), new(0.07f, 2.4f), new(0.2f, 2.45f), new(0.2f, Bottom + 0.02f), new(0f, Bottom + 0.02f)], 20);

    public static Mesh NeckCap() => Shapes.Lathe([new(0f, 5.74f), new(0.24f, 5.74f), new(0.24f, 5.8f), new(0.1f, 5.9f), new(0.06f, 6.05f), new(0.11f, 6.12f), new(0f, 6.16f)], 24);

    /// <summary>Briefs: a band round the hips whose lower edge rises at the sides for the legs.</summary>
    public static Mesh Underpants() =>
        Band(a => 2.6f + (0.4f * MathF.Pow(MathF.Abs(MathF.Sin(a)), 1.6f)), _ => 3.3f, 0.8f);

    /// <summary>A bra: a band round the bust whose upper edge rises over the two cups, with straps over the shoulders.</summary>
    public static Mesh Underwear()
    {
        static float Cup(float a, float centre) => MathF.Exp(-((a - centre) * (a - centre)) / 0.09f);
        var band = Band(_ => 4.12f, a => 4.42f + (0.22f * (Cup(a, MathF.PI - 0.42f) + Cup(a, MathF.PI + 0.42f))), 0.9f);
        var parts = new List<CombineInstance> { new(band, Matrix4x4.Identity) };
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(new(Tube.Along(Strap(0.36f * side), 0.04f, 8), Matrix4x4.Identity));
        }

        return MeshCombiner.Combine(parts, "Underwear");
    }

    /// <summary>The clasp at the back of the bra.</summary>
    public static Mesh Clasp() => Shapes.RoundedBox(new Vector3(0.3f, 0.14f, 0.06f), 0.02f);

    // Over the shoulder in the plane x = const: up the front from the cup, over the top, down the back to the band.
    private static List<Vector3> Strap(float x)
    {
        var points = new List<Vector3>();
        var topY = 5.2f;
        for (var y = 4.55f; y < 5.3f && RadiusAt(y) + PieceOffset > MathF.Abs(x) + 0.02f; y += 0.05f)
        {
            topY = y;
            points.Add(OnSurface(x, y, front: true));
        }

        for (var y = topY; y >= 4.38f; y -= 0.05f)
        {
            points.Add(OnSurface(x, y, front: false));
        }

        return points;
    }

    private static Vector3 OnSurface(float x, float y, bool front)
    {
        var r = RadiusAt(y) + PieceOffset + 0.02f;
        var z = MathF.Sqrt(MathF.Max(0f, (r * r) - (x * x)));
        return new Vector3(x, y, front ? -z : z);
    }

    // A band round the torso between two edges given by the angle around (0 at the back, π at the front);
    // the pattern repeats `tiles` times per unit of height and about three times round.
    private static Mesh Band(Func<float, float> lower, Func<float, float> upper, float tiles)
    {
        const int rows = 10;
        var builder = new MeshBuilder();
        for (var row = 0; row <= rows; row++)
        {
            for (var i = 0; i <= Around; i++)
            {
                var s = (float)i / Around;
                var angle = s * MathF.Tau;
                var y = lower(angle) + ((upper(angle) - lower(angle)) * row / rows);
                var radial = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
                var slope = (RadiusAt(y + 0.02f) - RadiusAt(y - 0.02f)) / 0.04f;
                var normal = Vector3.Normalize(radial - (Vector3.UnitY * slope));
                builder.AddVertex((radial * (RadiusAt(y) + PieceOffset)) + (Vector3.UnitY * y), normal, new Vector2(s * 3f, y * tiles * 3f));
            }
        }

        var columns = Around + 1;
        for (var row = 0; row < rows; row++)
        {
            for (var i = 0; i < Around; i++)
            {
                var low = (row * columns) + i;
                var up = low + columns;
                builder.AddQuad(low, up, up + 1, low + 1);
            }
        }

        return builder.ToMesh("Band");
    }
}
