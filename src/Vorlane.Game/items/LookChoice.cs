namespace Vorlane.Game.Items;

/// <summary>The steps a rule takes for some variants (all variants when <see cref="Variants"/> is null).</summary>
public sealed record LookChoice(IReadOnlyList<string>? Variants, IReadOnlyList<LookStep> Steps)
{
    public bool Matches(string variant) => Variants is null || Variants.Contains(variant);
}
