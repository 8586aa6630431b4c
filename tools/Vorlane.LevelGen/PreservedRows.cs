/*
 * Lists, for each table, the row keys that Program.cs hands to TableRows when it opens the normal,
 * princess and basket files; the special table is opened with an empty set instead.
 */
namespace Vorlane.LevelGen;

/// <summary>Table rows that were authored before the pass was generated; the levels are built to match them.</summary>
public static class PreservedRows
{
    public static readonly IReadOnlySet<string> Normal = new HashSet<string>(StringComparer.Ordinal) { "level1_1", "level1_2", "level3_1", "level3_2", "level1_3", "level3_3", "level5_1", "level5_2", "level7_1", "level9_2", "level11_1", "level13_2", "level17_1", "level21_2", "level25_1", "level29_2", "level30_1" };

    public static readonly IReadOnlySet<string> Princess = new HashSet<string>(StringComparer.Ordinal) { "level1_1", "level1_2", "level1_3", "level2_1", "level2_2", "level4_1", "level4_2" };

    /// <summary>
    /// Keys have no wardrobe suffix here: Program.cs names basket rows by record number, and its
    /// mapping from pass levels 7 to 36 gives records 5 to 30.
    /// </summary>
    public static readonly IReadOnlySet<string> Baskets = new HashSet<string>(StringComparer.Ordinal) { "level5", "level6", "level7", "level8", "level9", "level10", "level11", "level12", "level13", "level14", "level15", "level16", "level17", "level18", "level19", "level20", "level21", "level22", "level23", "level24", "level25", "level26", "level27", "level28", "level29", "level30" };
}
