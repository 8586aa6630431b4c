using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Shell;

public static partial class Common
{
    /// <summary>The text of <paramref name="key"/> in the UI language, the English cell when that one is empty, empty without a row.</summary>
    public static string GetString(string key)
    {
        var row = StringsTemplate.Tem(key);
        if (row is null)
        {
            return string.Empty;
        }

        var text = UiLanguages.Key(SettingReader.Setting.Language) switch
        {
            "russian" => row.text_ru,
            "chinese" => row.text_zh,
            "french" => row.text_fr,
            "portuguese" => row.text_pt,
            "arabic" => row.text_ar,
            "japanese" => row.text_jp,
            "korean" => row.text_kr,
            "german" => row.text_de,
            "spanish" => row.text_es,
            "chinesetraditional" => row.text_cht,
            _ => row.text_en,
        };
        return string.IsNullOrEmpty(text) ? row.text_en : text;
    }
}
