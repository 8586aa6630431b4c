using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Preview;

/// <summary>One triangle to draw: world corners, their texture coordinates and colours, and how it is shaded.</summary>
public sealed record PreviewTriangle(
    Vector3 A,
    Vector3 B,
    Vector3 C,
    Vector2 UvA,
    Vector2 UvB,
    Vector2 UvC,
    Color ColorA,
    Color ColorB,
    Color ColorC,
    Vector3 Normal,
    Texture? Texture,
    Color Emission,
    bool Unlit,
    bool DoubleSided,
    bool Transparent);
