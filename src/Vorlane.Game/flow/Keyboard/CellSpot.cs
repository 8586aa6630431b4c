using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>A place the cell cursor can rest: a rail's slot, a drawer's floor cell or a shelf's pile, by column and row.</summary>
public readonly record struct CellSpot(WardrobeBase Owner, int X, int Z)
{
    /// <summary>Whether the cell lies in this spot (any layer of a pile, any height of a slot).</summary>
    public bool Holds(WardrobeBase owner, int x, int z) => owner == Owner && x == X && (Owner is ArrayedWardrobe || z == Z);
}
