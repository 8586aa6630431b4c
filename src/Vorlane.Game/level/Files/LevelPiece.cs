using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// An object of the room or the furniture: a copy of a template ("piece"), or a mesh made from a shape with a
/// material (a resource path, or a colour), or an empty group; it may hold further pieces.
/// </summary>
public sealed class LevelPiece
{
    public string Name { get; init; } = string.Empty;

    /// <summary>Resource path of a template to copy, such as "Prefabs/Furniture/Cabinet_8x2x7".</summary>
    public string? Piece { get; init; }

    /// <summary>Child paths of the copied template left out, such as a cupboard's doors when the cupboard holds open compartments.</summary>
    public List<string> Without { get; init; } = new();

    /// <summary>One of <see cref="ShapeMeshes.Names"/>; sized by <see cref="Size"/>.</summary>
    public string? Shape { get; init; }

    /// <summary>The shape's measures; what each number means depends on the shape.</summary>
    public float[] Size { get; init; } = [];

    /// <summary>Corner radius of a rounded box.</summary>
    public float Round { get; init; }

    /// <summary>Resource path of the shape's material.</summary>
    public string? Material { get; init; }

    /// <summary>The shape's own colour when it has no material path.</summary>
    public Color? Color { get; init; }

    /// <summary>Resource path of a texture for a shape coloured by <see cref="Color"/>.</summary>
    public string? Texture { get; init; }

    /// <summary>Drawn without lighting (a window's sky, a lamp's glow).</summary>
    public bool Unlit { get; init; }

    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public List<LevelPiece> Children { get; init; } = new();
}
