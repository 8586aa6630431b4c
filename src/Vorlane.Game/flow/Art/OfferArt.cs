using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// The bonus-level offer's pictures, painted on first use like the HUD's. The big ones are painted at half the
/// design size and drawn twice as big, which is their own size in the 540 x 1080 window.
/// </summary>
internal static class OfferArt
{
    public const string Panel = "UI/Special/panel";
    public const string TitleBack = "UI/Special/title_back";
    public const string TitleFront = "UI/Special/title_front";
    public const string Glint = "UI/Special/glint";
    public const string PreviewFrame = "UI/Special/preview_frame";
    public const string Watch = "UI/Special/button_watch";
    public const string Refuse = "UI/Special/button_refuse";

    public const int PanelWidth = 960;
    public const int PanelHeight = 1300;
    public const int TitleWidth = 800;
    public const int TitleHeight = 190;
    /// <summary>The lettering's band inside the title, which the glints sweep.</summary>
    public const int BandWidth = 680;
    public const int BandHeight = 104;

    public const int FrameWidth = 700;
    public const int FrameHeight = 700;

    public static readonly ArtBook Book = Build();

    private static ArtBook Build()
    {
        var book = new ArtBook();
        book.Add(Panel, PanelWidth / 2, PanelHeight / 2, p => ArtKit.Plate(p, Swatch.Cream, 36f));
        book.Add(TitleBack, TitleWidth / 2, TitleHeight / 2, p => ArtKit.Plate(p, Swatch.Lavender, 36f));
        book.Add(TitleFront, TitleWidth / 2, TitleHeight / 2, p =>
        {
            // The lettering's plate: a pink band inside the lavender one, with sparkles at its ends.
            var c = new Vector2(TitleWidth / 4f, TitleHeight / 4f);
            p.Fill(Painter.RoundedBox(c, new Vector2(BandWidth / 4f, BandHeight / 4f), 24f), Painter.Vertical(Swatch.Pink.Top, Swatch.Pink.Bottom, c.Y - 26f, c.Y + 26f));
            foreach (var side in new[] { -1f, 1f })
            {
                p.Fill(ArtShapes.Star(c + new Vector2(side * 184f, -18f), 9f, 3f, 4), Swatch.Gold.Top);
            }
        });
        book.Add(Glint, 60, 100, p =>
        {
            var bar = ArtShapes.Polygon([new Vector2(24f, 0f), new Vector2(60f, 0f), new Vector2(36f, 100f), new Vector2(0f, 100f)]);
            p.Fill(bar, new Vector4(1f, 1f, 1f, 0.55f), softness: 6f);
        });
        book.Add(PreviewFrame, FrameWidth / 2, FrameHeight / 2, p =>
        {
            var c = new Vector2(FrameWidth / 4f, FrameHeight / 4f);
            var half = c - new Vector2(ArtKit.Margin / 2f);
            ArtKit.Plate(p, c, half, 20f, Swatch.Gold);
            p.Fill(Painter.RoundedBox(c, half - new Vector2(10f), 12f), Painter.Vertical(Painter.Rgb(0xF4EEFF), Painter.Rgb(0xDCD0F5), 0f, FrameHeight / 2f));
            foreach (var (at, size) in new[] { (new Vector2(80f, 90f), 14f), (new Vector2(260f, 120f), 10f), (new Vector2(110f, 260f), 12f), (new Vector2(250f, 250f), 16f) })
            {
                p.Fill(ArtShapes.Star(at, size, size * 0.3f, 4), Swatch.Gold.Top with { W = 0.8f });
            }
        });
        book.Add(Watch, 560, 170, p =>
        {
            ArtKit.Plate(p, Swatch.Mint, 56f);
            ArtKit.VideoBadge(p, new Vector2(88f, 80f), 40f);
        });
        book.Add(Refuse, 420, 116, p => ArtKit.Plate(p, Swatch.Dusk, 44f));
        return book;
    }
}
