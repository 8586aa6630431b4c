using System.Numerics;

namespace Vorlane.Engine.Rendering;

/// <summary>
/// The rectangle a sprite covers in its object's local space (the xy plane, front facing −z, corners listed
/// clockwise seen from the front) and the texture coordinates at its bottom-left and top-right corners,
/// with flips applied.
/// </summary>
public readonly record struct SpriteQuad(
    Vector3 BottomLeft,
    Vector3 TopLeft,
    Vector3 TopRight,
    Vector3 BottomRight,
    Vector2 UvBottomLeft,
    Vector2 UvTopRight);
