using System.Globalization;

namespace Vorlane.Game.Level.Files;

/// <summary>How a level's wardrobe finds its table row: the level name, "_" and its 1-based number, turned into each table's key.</summary>
public static class WardrobeKeys
{
    public static string Key(string levelName, int number) => levelName + "_" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of the row the wardrobe reads when the level object is created.</summary>
    public static string TableKey(string levelName, int number, bool princess, bool special)
    {
        var key = Key(levelName, number);
        if (princess)
        {
            return WardrobeBase.PrincessKey(key);
        }

        if (special)
        {
            return key.Replace("_sp", string.Empty, StringComparison.Ordinal);
        }

        var parts = key.Split('_');
        return parts.Length > 1 ? parts[0] + "_" + parts[^1] : key;
    }

    public static string TableName(bool princess, bool special) =>
        princess ? "PrincessWardrobeTemplateData" : special ? "SpecialWardrobeTemplateData" : "WardrobeTemplateData";
}
