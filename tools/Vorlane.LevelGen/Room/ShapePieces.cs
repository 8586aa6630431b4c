/*
 * Builds the LevelPiece records that the ornaments and wall units are put together from. The box,
 * cylinder, cone, sphere and torus helpers pack their measures into a size array and go through
 * one shared builder, while the others fill in the record themselves. Whichever way a shape is
 * made, its look string is split into either a colour or a material. Group then gathers finished
 * shapes under one position, so the shapes can be laid out around a local origin.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Level.Files;

namespace Vorlane.LevelGen.Room;

/// <summary>Short hands for the shapes a room is made of; a look is a colour ("#RRGGBB") or a material path.</summary>
public static class ShapePieces
{
    public static LevelPiece Box(string name, float x, float y, float z, Vector3 at, string look, Vector3? rotation = null, Vector3? scale = null) =>
        Shape(name, "box", [x, y, z], at, look, rotation, scale);

    /// <summary>
    /// Fills in the record itself because Round is not among the values the shared builder takes.
    /// There is no scale argument here.
    /// </summary>
    public static LevelPiece Rounded(string name, float x, float y, float z, float round, Vector3 at, string look, Vector3? rotation = null) => new()
    {
        Name = name,
        Shape = "roundedBox",
        Size = [x, y, z],
        Round = round,
        Position = at,
        Rotation = rotation ?? Vector3.Zero,
        Material = MaterialOf(look),
        Color = ColorOf(look),
    };

    public static LevelPiece Cylinder(string name, float diameter, float height, Vector3 at, string look, Vector3? rotation = null, Vector3? scale = null) =>
        Shape(name, "cylinder", [diameter, height], at, look, rotation, scale);

    public static LevelPiece Cone(string name, float diameter, float height, Vector3 at, string look, Vector3? rotation = null, Vector3? scale = null) =>
        Shape(name, "cone", [diameter, height], at, look, rotation, scale);

    /// <summary>
    /// Scale comes before rotation here, the reverse of the other helpers. Both are Vector3?, so
    /// swapped arguments still compile.
    /// </summary>
    public static LevelPiece Sphere(string name, float diameter, Vector3 at, string look, Vector3? scale = null, Vector3? rotation = null) =>
        Shape(name, "sphere", [diameter], at, look, rotation, scale);

    public static LevelPiece Torus(string name, float outer, float tube, Vector3 at, string look, Vector3? rotation = null, Vector3? scale = null) =>
        Shape(name, "torus", [outer, tube], at, look, rotation, scale);

    /// <summary>A flat sheet facing the viewer, for wallpaper and canvases.</summary>
    public static LevelPiece Sheet(string name, float width, float height, Vector3 at, string look, bool unlit = false) => new()
    {
        Name = name,
        Shape = "plane",
        Size = [width, height],
        Position = at,
        Rotation = new Vector3(-90f, 0f, 0f),
        Material = MaterialOf(look),
        Color = ColorOf(look),
        Unlit = unlit,
    };

    /// <summary>
    /// Carries no shape or look of its own. The children are listed at once, so a lazy sequence
    /// runs here and only once.
    /// </summary>
    public static LevelPiece Group(string name, Vector3 at, IEnumerable<LevelPiece> children, float scale = 1f, Vector3? rotation = null) => new()
    {
        Name = name,
        Position = at,
        Scale = new Vector3(scale),
        Rotation = rotation ?? Vector3.Zero,
        Children = children.ToList(),
    };

    /// <summary>The same shape with a wood grain on its colour.</summary>
    public static LevelPiece Grained(LevelPiece piece) => piece.Color is null ? piece : new LevelPiece
    {
        Name = piece.Name,
        Shape = piece.Shape,
        Size = piece.Size,
        Round = piece.Round,
        Color = piece.Color,
        Texture = "Textures/Furniture/wood_grain",
        Position = piece.Position,
        Rotation = piece.Rotation,
        Scale = piece.Scale,
    };

    /// <summary>
    /// A missing scale becomes one, not zero, which would flatten the shape to nothing. The length
    /// of the size array depends on the shape: three numbers for a box, two for a cylinder, one for
    /// a sphere.
    /// </summary>
    private static LevelPiece Shape(string name, string shape, float[] size, Vector3 at, string look, Vector3? rotation, Vector3? scale) => new()
    {
        Name = name,
        Shape = shape,
        Size = size,
        Position = at,
        Rotation = rotation ?? Vector3.Zero,
        Scale = scale ?? Vector3.One,
        Material = MaterialOf(look),
        Color = ColorOf(look),
    };

    /// <summary>
    /// Pairs with ColorOf so that one of the two is null: "#FFE39A" gives a colour and no material,
    /// "Materials/Furniture/Metal_Gold" the reverse. Grained relies on this to leave material
    /// pieces alone.
    /// </summary>
    private static string? MaterialOf(string look) => look.StartsWith('#') ? null : look;

    private static Color? ColorOf(string look) => look.StartsWith('#') ? Color.FromHex(look) : null;
}
