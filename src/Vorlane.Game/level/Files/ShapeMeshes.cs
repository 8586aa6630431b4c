using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// The meshes a level file can make from a shape name and its measures, shared within one build:
/// "box" and "roundedBox" [x, y, z] (with "round"), "cylinder" and "cone" [diameter, height],
/// "sphere" [diameter], "capsule" [diameter, height], "torus" [diameter, tube], "plane" [x, z].
/// </summary>
public sealed class ShapeMeshes
{
    public static readonly IReadOnlyDictionary<string, int> Names = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["box"] = 3,
        ["roundedBox"] = 3,
        ["cylinder"] = 2,
        ["cone"] = 2,
        ["sphere"] = 1,
        ["capsule"] = 2,
        ["torus"] = 2,
        ["plane"] = 2,
    };

    private readonly Dictionary<string, Mesh> made = new(StringComparer.Ordinal);

    /// <summary>What is wrong with a piece's shape, or null.</summary>
    public static string? Problem(LevelPiece piece)
    {
        if (piece.Shape is null)
        {
            return null;
        }

        if (!Names.TryGetValue(piece.Shape, out var count))
        {
            return $"shape \"{piece.Shape}\" is not one of {string.Join(", ", Names.Keys)}";
        }

        if (piece.Size.Length != count || piece.Size.Any(value => !(value > 0f)))
        {
            return $"shape {piece.Shape} needs {count} measures above 0 in \"size\"";
        }

        return null;
    }

    public Mesh Make(LevelPiece piece)
    {
        var shape = piece.Shape!;
        var key = shape + ":" + string.Join(",", piece.Size.Select(v => v.ToString("R", CultureInfo.InvariantCulture))) + ":" + piece.Round.ToString("R", CultureInfo.InvariantCulture);
        if (made.TryGetValue(key, out var mesh))
        {
            return mesh;
        }

        var s = piece.Size;
        mesh = shape switch
        {
            "box" => Shapes.Box(new Vector3(s[0], s[1], s[2])),
            "roundedBox" => Shapes.RoundedBox(new Vector3(s[0], s[1], s[2]), piece.Round, ShapeDetail.CornerSegments(piece.Round)),
            "cylinder" => Shapes.Cylinder(s[0] / 2f, s[1], ShapeDetail.RoundSegments(s[0], 32)),
            "cone" => Shapes.Cone(s[0] / 2f, s[1], ShapeDetail.RoundSegments(s[0], 32)),
            "sphere" => Shapes.Sphere(s[0] / 2f, ShapeDetail.RoundSegments(s[0], 24)),
            "capsule" => Shapes.Capsule(s[0] / 2f, Math.Max(s[1], s[0]), ShapeDetail.RoundSegments(s[0], 24)),
            "torus" => Shapes.Torus((s[0] - s[1]) / 2f, s[1] / 2f, ShapeDetail.RoundSegments(s[0], 40), ShapeDetail.RoundSegments(s[1], 14)),
            _ => Shapes.Plane(s[0], s[1], 1),
        };
        mesh.Name = key;
        made[key] = mesh;
        return mesh;
    }
}
