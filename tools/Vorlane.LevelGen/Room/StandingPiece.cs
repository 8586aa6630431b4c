namespace Vorlane.LevelGen.Room;

/// <summary>
/// One designed piece as it stands in a wall unit: its compartments from the bottom up (a cabinet's lower
/// one first) and the numbers of its wardrobes, so that each compartment keeps its place in the level's list.
/// </summary>
public sealed record StandingPiece(WardrobePlan Plan, int First, IReadOnlyList<PlacedWardrobe> Parts)
{
    /// <summary>Space left between two compartments stacked in one unit.</summary>
    public const float Spacing = 0.02f;

    /// <summary>The width of its widest boards (a drawer's front stands out the most).</summary>
    public float Length => Plan.Length + 0.3f;

    public int Depth => Plan.Width;

    /// <summary>Shoe boxes are looked into from above, so nothing may stand over them.</summary>
    public bool OpenFromAbove => Plan.Family == WardrobePlan.ShoeBox;

    public float Height => Parts.Sum(part => part.Height + Below(Plan) + Above(Plan)) + (Spacing * (Parts.Count - 1));

    // How far a piece's boards reach under and over its inner height (a shelf's plinth, a rail's boards).
    public static float Below(WardrobePlan plan) => plan.Family switch
    {
        WardrobePlan.Rail => 0.1f,
        WardrobePlan.Drawer => 0.12f,
        WardrobePlan.ShoeBox => 0.06f,
        _ => 0.22f,
    };

    public static float Above(WardrobePlan plan) => plan.Family switch
    {
        WardrobePlan.Drawer => 0.12f,
        WardrobePlan.ShoeBox => 0.06f,
        _ => 0.1f,
    };

    // Drawers low, shelves in the middle and hanging rails at the top, as a wardrobe is furnished.
    public int Storey => Plan.Family switch
    {
        WardrobePlan.Drawer => 0,
        WardrobePlan.Rail => 2,
        _ => 1,
    };
}
