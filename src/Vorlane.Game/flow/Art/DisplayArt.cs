using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The display room's buttons and its name plate: wide pills so they read as the only two choices.</summary>
internal static class DisplayArt
{
    public const string GetSkin = "UI/Hud/button_get_skin";
    public const string GoBack = "UI/Hud/button_go_back";
    public const string NamePlate = "UI/Hud/display_plate";

    public static void AddTo(ArtBook book)
    {
        book.Add(GetSkin, 520, 170, p =>
        {
            ArtKit.Plate(p, Swatch.Mint, 70f);
            ArtKit.VideoBadge(p, new Vector2(88f, 80f), 46f);
        });
        book.Add(GoBack, 400, 140, p =>
        {
            ArtKit.Plate(p, Swatch.Lavender, 56f);
            ArtKit.Icon(p, HudIcons.Back(new Vector2(80f, 66f), 56f), Swatch.Lavender.Rim);
        });
        book.Add(NamePlate, 780, 130, p => ArtKit.Plate(p, Swatch.Pink, 52f));
    }
}
