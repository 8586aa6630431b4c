/*
 * Counts a wardrobe's filled cells and switches the level's finish state on once it and its
 * related wardrobes are full, off when a full wardrobe loses cells.
 */
using Vorlane.Game.Flow;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    public void AddFilledCubes(int count)
    {
        filledCubes += count;
        if (filledCubes < totalCubes)
        {
            return;
        }

        filledCubes = totalCubes;
        // This wardrobe is full, so it adds 1: with one related wardrobe at 0.5, 1.5 / 2 = 0.75
        // leaves the level unfinished.
        var rates = 1f;
        foreach (var related in relatedWardrobe)
        {
            rates += related.GetFillRate();
        }

        if (rates / (relatedWardrobe.Count + 1) >= 1f)
        {
            LevelFlow.Of(World)?.ChangeFinishState(true);
        }
    }

    public void ReduceFilledCubes(int count)
    {
        if (count > 0 && filledCubes >= totalCubes)
        {
            LevelFlow.Of(World)?.ChangeFinishState(false);
        }

        filledCubes -= count;
    }
}
