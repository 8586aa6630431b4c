namespace Vorlane.Game.Items;

/// <summary>The look rules of one item kind: one for every skin state, or one per column (plain, skin 1, 2, ...).</summary>
public sealed class KindLook
{
    public LookRule? Any { get; init; }

    public LookRule? Plain { get; init; }

    public IReadOnlyDictionary<int, LookRule> Skins { get; init; } = new Dictionary<int, LookRule>();

    /// <summary>The rule of every skin without a column of its own, when the kind has one.</summary>
    public LookRule? OtherSkins { get; init; }

    /// <summary>The rule for a basket that wears skin <paramref name="skin"/>, or no skin when null.</summary>
    public LookRule? For(int? skin)
    {
        if (Any is not null)
        {
            return Any;
        }

        if (skin is not int number)
        {
            return Plain;
        }

        return Skins.TryGetValue(number, out var rule) ? rule : OtherSkins;
    }
}
