using System.Numerics;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// The light of a room, in OpenGL world space: directions point from the surface towards the light,
/// colours are linear multipliers (1 = full strength).
/// </summary>
public readonly record struct SceneLighting(
    Vector3 AmbientColor,
    Vector3 KeyLightDirection,
    Vector3 KeyLightColor,
    Vector3 FillLightDirection,
    Vector3 FillLightColor)
{
    /// <summary>Soft pastel room: warm key from above left in front, cool faint fill from the right.</summary>
    public static SceneLighting WarmRoom { get; } = new(
        AmbientColor: new Vector3(0.34f, 0.33f, 0.36f),
        KeyLightDirection: Vector3.Normalize(new Vector3(-0.45f, 0.8f, 0.55f)),
        KeyLightColor: new Vector3(0.78f, 0.68f, 0.55f),
        FillLightDirection: Vector3.Normalize(new Vector3(0.7f, 0.2f, 0.4f)),
        FillLightColor: new Vector3(0.12f, 0.14f, 0.18f));
}
