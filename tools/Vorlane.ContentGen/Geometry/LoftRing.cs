namespace Vorlane.ContentGen.Geometry;

/// <summary>One cross-section of a loft: a rounded ring at height y with its half-widths along x and z and an offset of its centre.</summary>
public readonly record struct LoftRing(float Y, float RadiusX, float RadiusZ, float OffsetX = 0f, float OffsetZ = 0f);
