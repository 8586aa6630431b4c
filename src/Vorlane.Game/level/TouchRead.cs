using System.Numerics;

namespace Vorlane.Game.Level;

/// <summary>A touch as a wardrobe's search takes it: the searching wardrobe, the local point, and whether the finger slides over a face (the point follows it).</summary>
public readonly record struct TouchRead(WardrobeBase Owner, Vector3 Local, bool Sliding);
