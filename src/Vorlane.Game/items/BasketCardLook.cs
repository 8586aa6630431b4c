namespace Vorlane.Game.Items;

/// <summary>The sprites of a basket card by the kind it holds.</summary>
public static class BasketCardLook
{
    public const string HangingFrame = "UI/icon_tubiao_1";
    public const string HangingSign = "UI/yijia";
    public const string TrousersFrame = "UI/icon_tubiao_3";
    public const string TrousersSign = "UI/yijia2";

    public const string IconFolder = "UI/Icon/icon_";

    /// <summary>The card's icon sprite path: every kind has its own, drawn from its own model, so no two baskets of different kinds look alike.</summary>
    public static string IconPath(ItemType kind) => IconFolder + kind;
}
