namespace Vorlane.ContentGen.Geometry;

/// <summary>Which plane a print is laid on: the front (x, y) for things seen standing, the top (x, z) for things seen from above.</summary>
public enum UvProjection
{
    Front,
    Top,
}
