/*
 * Names the skins store's pictures and registers with an ArtBook how each is painted. AddTo gives
 * every key a size and a paint callback; the buttons are plain ArtKit plates in different
 * swatches, while both card frames go through Card. StoreTemplates asks for the same keys and lays
 * out its rectangles with the size constants, so pictures and layout change together.
 */
using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The skins store's pictures: the plain and the video card, the three buy-button colours and the owned mark.</summary>
internal static class StoreArt
{
    public const string CardFrame = "UI/Store/card";

    /// <summary>The frame of a card bought with a video.</summary>
    public const string VideoFrame = "UI/wupin_bg";

    public const string YellowButton = "UI/btn_huang_s";
    public const string GreyButton = "UI/btn_hui_s";
    public const string GreenButton = "UI/btn_lv_s";
    public const string Owned = "UI/Store/owned";
    public const string Continue = "UI/Store/button_continue";

    public const int CardWidth = 300;
    public const int CardHeight = 440;
    public const int ButtonWidth = 240;
    public const int ButtonHeight = 96;

    private static readonly Swatch Grey = new(Painter.Rgb(0xEAE6EE), Painter.Rgb(0xC4BECC), Painter.Rgb(0x9D95A8));

    /// <summary>
    /// Has to run on a book before these keys are looked up in it.
    /// </summary>
    public static void AddTo(ArtBook book)
    {
        book.Add(CardFrame, CardWidth, CardHeight, p => Card(p, Swatch.Cream, glow: false));
        book.Add(VideoFrame, CardWidth, CardHeight, p => Card(p, Swatch.Pink, glow: true));
        book.Add(YellowButton, ButtonWidth, ButtonHeight, p => ArtKit.Plate(p, Swatch.Gold, 34f));
        book.Add(GreyButton, ButtonWidth, ButtonHeight, p => ArtKit.Plate(p, Grey, 34f));
        book.Add(GreenButton, ButtonWidth, ButtonHeight, p => ArtKit.Plate(p, Swatch.Mint, 34f));
        book.Add(Continue, 420, 124, p => ArtKit.Plate(p, Swatch.Lavender, 48f));
        book.Add(Owned, 120, 120, p =>
        {
            var c = new Vector2(60f);
            // Painted from back to front: a soft shadow 4 lower, the rim disc of radius 48, then a
            // face of radius 40 that leaves 8 of rim showing. The gradient runs from 20 to 100,
            // exactly the face's height around 60.
            p.Fill(Painter.Circle(c + new Vector2(0f, 4f), 48f), new Vector4(0.36f, 0.18f, 0.3f, 0.3f), softness: 8f);
            p.Fill(Painter.Circle(c, 48f), Swatch.Mint.Rim);
            p.Fill(Painter.Circle(c, 40f), Painter.Vertical(Swatch.Mint.Top, Swatch.Mint.Bottom, 20f, 100f));
            ArtKit.Icon(p, HudIcons.Tick(c, 80f), Swatch.Mint.Rim);
        });
    }

    // A card: a raised plate with a lighter window for the skin's picture; the video card's window glows.
    private static void Card(Painter painter, Swatch swatch, bool glow)
    {
        ArtKit.Plate(painter, swatch, 40f);
        // The window spans 32 to 268 across and 52 to 288 down. StoreTemplates.Item puts a
        // 236-unit icon over it, 50 above the card's centre (220 - 50 = 170), so moving the window
        // means moving the icon.
        var window = new Vector2(CardWidth / 2f, 170f);
        var half = new Vector2(118f, 118f);
        painter.Fill(Painter.RoundedBox(window, half, 30f), Vector4.One with { W = 0.85f });
        if (!glow)
        {
            return;
        }

        painter.Fill(Painter.Ring(Painter.RoundedBox(window, half, 30f), 5f), Swatch.Gold.Bottom);
        foreach (var (at, size) in new[] { (new Vector2(56f, 70f), 16f), (new Vector2(248f, 96f), 11f), (new Vector2(230f, 262f), 14f) })
        {
            painter.Fill(ArtShapes.Star(at, size, size * 0.3f, 4), Swatch.Gold.Top);
        }
    }
}
