using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;

namespace Vorlane.LevelGen;

/// <summary>
/// Chooses how many objects of each kind a level has: each piece is filled round-robin, biggest kinds first,
/// up to its usable cells less its share of the level's free cells; the solver then trims or tops up.
/// </summary>
public static class ItemFiller
{
    /// <summary>Cells one object of a kind takes in a piece: a slot of a rail, a patch of a floor, a block of a shelf.</summary>
    public static int Cost(WardrobePlan plan, ItemsTemplate item) => plan.Kind switch
    {
        LevelWardrobe.Arrayed => 1,
        LevelWardrobe.Celled => item.Length * item.Width,
        _ => item.Length * item.Width * item.Height,
    };

    public static int Usable(List<PlacedWardrobe> placed, WardrobePlan plan) =>
        placed.Select((part, i) => (part, i)).Where(p => p.part.Plan == plan)
            .Sum(p => SolverWardrobe.Create(p.i + 1, plan.Kind, p.part.Row)!.UsableCells);

    public static Dictionary<string, int> Fill(LevelPlan level, List<PlacedWardrobe> placed, IReadOnlyDictionary<string, ItemsTemplate> items)
    {
        var shares = new int[level.Wardrobes.Length];
        for (var free = 0; free < level.FreeTarget; free++)
        {
            shares[level.Wardrobes.Length - 1 - (free % level.Wardrobes.Length)]++;
        }

        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var s = 0; s < level.Wardrobes.Length; s++)
        {
            var plan = level.Wardrobes[s];
            // Shelves and floors start a little short of full: the solver's top-up closes the gap in an order that works.
            var usable = Usable(placed, plan) - shares[s];
            var room = plan.Kind == LevelWardrobe.Arrayed ? usable : (int)(usable * 0.85f);
            var kinds = plan.Kinds.OrderByDescending(kind => Cost(plan, items[kind])).ToList();
            var added = true;
            while (added)
            {
                added = false;
                foreach (var kind in kinds)
                {
                    var cost = Cost(plan, items[kind]);
                    if (cost <= room)
                    {
                        counts[kind] = counts.GetValueOrDefault(kind) + 1;
                        room -= cost;
                        added = true;
                    }
                }
            }
        }

        return counts;
    }
}
