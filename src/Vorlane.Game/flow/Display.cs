using Vorlane.Engine.Core;
using Vorlane.Game.Items;

namespace Vorlane.Game.Flow;

/// <summary>The showcase of a skin the player does not own yet; taking it re-dresses the level's items of its kind.</summary>
public sealed class Display : Behaviour
{
    public ItemType type;

    /// <summary>The skin number.</summary>
    public int index = 1;
}
