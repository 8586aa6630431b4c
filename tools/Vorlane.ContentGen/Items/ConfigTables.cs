/*
 * Builds the JSON text of two tables and returns it as strings. Items and Skins turn each value
 * into JSON text with Json or Int, Row joins the fields of a record, and Table wraps the records
 * in a "data" array.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vorlane.ContentGen.Looks;

namespace Vorlane.ContentGen.Items;

/// <summary>Writes the items table and the skins table, one record per line in the table files' shape.</summary>
public static class ConfigTables
{
    public const string ItemsFile = "Config/ItemsTemplateData.json";
    public const string SkinsFile = "Config/SkinItemTemplateData.json";

    public static string Items(IEnumerable<ItemKind> kinds)
    {
        // Weight keeps one to three decimals with a point in any culture: 2 becomes 2.0 and 0.25
        // stays 0.25.
        var rows = kinds.Select(k => Row(
            ("key", Json(k.Name)),
            ("remark", Json(k.Remark)),
            ("ItemPath", Json(ItemPaths.Item)),
            ("RedPath", Json(ItemPaths.Red)),
            ("Length", Int(k.Length)),
            ("Width", Int(k.Width)),
            ("Height", Int(k.Height)),
            ("Weight", k.Weight.ToString("0.0##", CultureInfo.InvariantCulture)),
            ("Skin", Int(k.Skins))));
        return Table(rows);
    }

    public static string Skins(IEnumerable<ItemKind> kinds)
    {
        var rows = new List<string>();
        foreach (var kind in kinds)
        {
            // Counts from 1, so skin 0 gets no row, and a kind with Skins = 0 adds nothing.
            for (var skin = 1; skin <= kind.Skins; skin++)
            {
                var key = ItemPaths.TemplateKey(kind.Name, skin);
                var (english, chinese) = Name(kind, key);
                rows.Add(Row(
                    ("key", Json(key)),
                    ("index", Int(skin)),
                    ("description", Json(english)),
                    ("descriptionCN", Json(chinese)),
                    ("iconPath", Json(ItemPaths.SkinIcon + key)),
                    ("path", Json(ItemPaths.SkinObjectPattern(kind.Name, skin)))));
            }
        }

        return Table(rows);
    }

    private static (string English, string Chinese) Name(ItemKind kind, string key)
    {
        var theme = Theme(kind, key);
        return (theme.English, theme.Chinese);
    }

    /// <summary>
    /// ItemGenerator calls this too, with the same template key, so a skin's colours and its name
    /// in the table come from one theme.
    /// </summary>
    public static SkinTheme Theme(ItemKind kind, string key)
    {
        var (noun, nounChinese) = SkinNouns.For(kind.Name);
        return SkinThemes.For(key, noun, nounChinese);
    }

    private static string Table(IEnumerable<string> rows) => "{\n  \"data\": [\n    " + string.Join(",\n    ", rows) + "\n  ]\n}\n";

    /// <summary>
    /// Names and values go in unescaped, so values must already be JSON: ("index", "1") becomes
    /// {"index": 1}.
    /// </summary>
    private static string Row(params (string Name, string Value)[] fields)
    {
        var text = new StringBuilder("{");
        for (var i = 0; i < fields.Length; i++)
        {
            text.Append(i == 0 ? string.Empty : ", ").Append('"').Append(fields[i].Name).Append("\": ").Append(fields[i].Value);
        }

        return text.Append('}').ToString();
    }

    private static readonly JsonSerializerOptions PlainText = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Json(string text) => JsonSerializer.Serialize(text, PlainText);

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
