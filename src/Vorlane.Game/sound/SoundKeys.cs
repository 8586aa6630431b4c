namespace Vorlane.Game.Sound;

/// <summary>Every sound key the game plays; each one has a row in the sound table.</summary>
public static class SoundKeys
{
    /// <summary>Music of every level scene.</summary>
    public const string Background = "BGM:bg";

    /// <summary>Every button and toggle click.</summary>
    public const string Button = "Common:button";

    /// <summary>Level completion and the full success gauge.</summary>
    public const string Fireworks = "SFX:fireworks";

    /// <summary>A cash pay-out starts.</summary>
    public const string GetCash = "SFX:getcash";

    /// <summary>The encouragement picture.</summary>
    public const string Encourage = "SFX:encourage";

    /// <summary>The success panel opens.</summary>
    public const string Open = "SFX:Open";

    /// <summary>The success gauge starts to fill.</summary>
    public const string Progress = "SFX:progress";

    /// <summary>A success star lights.</summary>
    public const string Stars = "SFX:stars";

    /// <summary>A store item bought.</summary>
    public const string StoreButton = "SFX:storebutton";

    /// <summary>Soft garments placed or taken back.</summary>
    public const string Skirt = "SFX:skirt";

    /// <summary>Boxes placed or taken back.</summary>
    public const string Box = "SFX:box";

    /// <summary>Trousers placed or taken back.</summary>
    public const string Trousers = "SFX:trousers";

    /// <summary>Every other item placed or taken back, and the mannequin's underwear.</summary>
    public const string Currency = "SFX:currency";

    /// <summary>A drawer wardrobe opens or closes.</summary>
    public const string Drawer = "SFX:drawer";

    /// <summary>Any other wardrobe opens or closes.</summary>
    public const string Pants = "SFX:pants";

    /// <summary>A basket is selected.</summary>
    public const string BasketUp = "SFX:Basketup";

    /// <summary>A lipstick colour chosen.</summary>
    public const string Currency4 = "SFX:currency4";

    /// <summary>The keys of the sound table that the game plays.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Background, Button, Fireworks, GetCash, Encourage, Open, Progress, Stars, StoreButton,
        Skirt, Box, Trousers, Currency, Drawer, Pants, BasketUp, Currency4,
    ];
}
