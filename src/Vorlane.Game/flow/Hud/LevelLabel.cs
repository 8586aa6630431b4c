using System.Globalization;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The level label at the top of the HUD: "LEVEL n", or "BONUS LEVEL" in a bonus scene.</summary>
public sealed class LevelLabel
{
    public const string LevelFormat = "LEVEL {0}";
    public const string BonusText = "BONUS LEVEL";

    /// <summary>"BONUS LEVEL" is longer than any level number; at this size it stays on one line in the label's pill.</summary>
    public const float BonusFontSize = 44f;

    private Text? label;

    public Text? Text => label;

    public void Use(Text? text) => label = text;

    public void ShowLevel(int shownLevel) => Show(string.Format(CultureInfo.InvariantCulture, LevelFormat, shownLevel));

    public void ShowBonus()
    {
        Show(BonusText);
        if (label is not null)
        {
            label.FontSize = MathF.Min(label.FontSize, BonusFontSize);
        }
    }

    private void Show(string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
