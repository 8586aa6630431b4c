using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// The cells one item would take in a wardrobe, its centre in the wardrobe's local space, and a local point
/// whose touch makes the wardrobe's own search choose exactly these cells.
/// </summary>
public sealed record Footprint(IReadOnlyList<GridCell> Cells, Vector3 Centre, Vector3 Touch);
