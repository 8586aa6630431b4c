namespace Vorlane.Game.Flow.Hud;

/// <summary>Resource paths of the HUD's templates, pictures and effects.</summary>
public static class HudPaths
{
    public const string StarLit = "UI/bar_xing";
    public const string StarDark = "UI/bar_xing2";
    public const string FinishPlain = "UI/btn_gou";
    public const string FinishGreen = "UI/btn_gou_2";
    public const string EncourageFormat = "UI/encourage_{0}";
    public const int EncourageCount = 5;

    public const string CashTip = "Prefabs/CashTip";
    public const string Finish = "Prefabs/Finish";
    public const string MoneyEffect = "Particles/Prefabs/KPV382_effect_money";
    public const string StandbyEffect = "Particles/Prefabs/KPV382_effect_Standby";

    /// <summary>The force field in a money effect that pulls the coins to the cash bar.</summary>
    public const string MoneyField = "fengcang";

    public static string Encourage(int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, EncourageFormat, number);
}
