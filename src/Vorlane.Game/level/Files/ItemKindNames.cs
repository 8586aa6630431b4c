using Vorlane.Game.Items;

namespace Vorlane.Game.Level.Files;

/// <summary>Item kinds as level files name them: exactly an <see cref="ItemType"/> name, never a number.</summary>
public static class ItemKindNames
{
    private static readonly HashSet<string> Names = new(Enum.GetNames<ItemType>(), StringComparer.Ordinal);

    public static bool TryParse(string? name, out ItemType kind)
    {
        if (name is not null && Names.Contains(name))
        {
            kind = Enum.Parse<ItemType>(name);
            return true;
        }

        kind = default;
        return false;
    }
}
