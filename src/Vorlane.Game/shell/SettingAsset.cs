namespace Vorlane.Game.Shell;

/// <summary>The base library's settings: the UI language every table lookup uses.</summary>
public sealed class SettingAsset
{
    public UiLanguage Language = UiLanguage.English;
}
