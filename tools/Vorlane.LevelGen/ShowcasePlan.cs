using System.Numerics;

namespace Vorlane.LevelGen;

/// <summary>The display room's showcase of a level: the skin it shows and the size of its item in grid units (length, height, depth).</summary>
public sealed record ShowcasePlan(string Kind, int Skin, Vector3 ItemSize);
