using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Game.Level.Files;

/// <summary>A directional light of the level's room: its Euler angles, colour and intensity.</summary>
public sealed class LevelLight
{
    public Vector3 Rotation { get; init; }

    public Color Color { get; init; } = Color.White;

    public float Intensity { get; init; } = 1f;
}
