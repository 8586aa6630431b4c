using System.Globalization;

namespace Vorlane.Game.Items;

/// <summary>
/// A resource path built from a basket object's variant name: fixed text, the name between a prefix
/// and a suffix, or the name read as a decimal number with an offset added.
/// </summary>
public sealed record LookPath(string Prefix, string Suffix = "", int? Offset = null, bool UsesVariant = true)
{
    public static LookPath Fixed(string path) => new(path, UsesVariant: false);

    public bool NeedsNumber => UsesVariant && Offset is not null;

    /// <summary>The path for variant <paramref name="variant"/>; false when the rule computes with a name that is not a decimal number.</summary>
    public bool TryResolve(string variant, out string path)
    {
        if (!UsesVariant)
        {
            path = Prefix;
            return true;
        }

        if (Offset is not int offset)
        {
            path = Prefix + variant + Suffix;
            return true;
        }

        if (!int.TryParse(variant, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            path = string.Empty;
            return false;
        }

        path = Prefix + (number + offset).ToString(CultureInfo.InvariantCulture) + Suffix;
        return true;
    }
}
