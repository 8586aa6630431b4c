/*
 * Names the level HUD's pictures and holds the one book that paints them. Build fills that book
 * from the static initialiser, pairing each key with a size and a painting function, then hands it
 * to the neighbouring art classes so they add theirs. ArtUi.Picture looks pictures up here by key
 * and takes their painted size as the default size on screen. Button, Pill and the three private
 * picture methods hold the shared or longer drawings.
 */
using System.Numerics;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The level HUD's pictures: buttons, the progress bar and its stars, the cash bar and coin.</summary>
internal static class HudArt
{
    public const string Next = "UI/Hud/button_next";
    public const string Complete = "UI/Hud/button_complete";
    public const string Skip = "UI/Hud/button_skip";
    public const string Undo = "UI/Hud/button_undo";
    public const string UndoIcon = "UI/Hud/undo_icon";
    public const string Restart = "UI/Hud/button_restart";
    public const string Setting = "UI/Hud/button_setting";
    public const string CountBadge = "UI/Hud/badge_count";
    public const string CashBadge = "UI/Hud/badge_cash";
    public const string VideoBadge = "UI/Hud/badge_video";
    public const string Coin = "UI/Hud/coin";
    public const string CashBar = "UI/Hud/cash_bar";
    public const string LevelPill = "UI/Hud/level_pill";
    public const string Timer = "UI/Hud/timer";
    public const string BarTrack = "UI/Hud/bar_track";
    public const string BarFill = "UI/Hud/bar_fill";
    public const string BarKnob = "UI/Hud/bar_knob";
    public const string TapHint = "UI/Hud/tap_hint";
    public const string TipBubble = "UI/Hud/tip_bubble";

    /// <summary>
    /// Positions inside the large buttons, such as the video badges at (140, 138), are written for
    /// this side and do not scale with it.
    /// </summary>
    public const int ButtonSide = 176;
    public const int SmallButtonSide = 150;

    /// <summary>
    /// Static initialisers run in the order they are written, so a static field that Build reads
    /// must stand above this one; the constants are not affected.
    /// </summary>
    public static readonly ArtBook Book = Build();

    private static ArtBook Build()
    {
        var book = new ArtBook();
        // Lit and dark stars share their size, centre and radius, so swapping one for the other
        // does not shift the star.
        book.Add(HudPaths.StarLit, 96, 96, p => ArtKit.Star(p, new Vector2(48f), 40f, lit: true));
        book.Add(HudPaths.StarDark, 96, 96, p => ArtKit.Star(p, new Vector2(48f), 40f, lit: false));
        book.Add(HudPaths.FinishPlain, ButtonSide, ButtonSide, p => Button(p, Swatch.Lavender, HudIcons.Tick));
        book.Add(HudPaths.FinishGreen, ButtonSide, ButtonSide, p =>
        {
            Button(p, Swatch.Mint, HudIcons.Tick);
            p.Fill(ArtShapes.Star(new Vector2(136f, 42f), 16f, 5f, 4), Vector4.One);
        });
        // Raising by 14 puts the symbol's centre at y 74 instead of 88, leaving room at the bottom
        // of the button.
        book.Add(Next, ButtonSide, ButtonSide, p => Button(p, Swatch.Mint, HudIcons.Forward, raise: 14f));
        book.Add(Complete, ButtonSide, ButtonSide, p =>
        {
            Button(p, Swatch.Lavender, HudIcons.Wand, raise: 14f);
            ArtKit.VideoBadge(p, new Vector2(140f, 138f), 24f);
        });
        book.Add(Skip, ButtonSide, ButtonSide, p =>
        {
            Button(p, Swatch.Peach, HudIcons.DoubleChevron, raise: 14f);
            ArtKit.VideoBadge(p, new Vector2(140f, 138f), 24f);
        });
        // The plate is blank because the arrow is a picture of its own, UndoIcon. Both take their
        // colour from Sky, so recolour them together.
        book.Add(Undo, ButtonSide, ButtonSide, p => ArtKit.Plate(p, Swatch.Sky, 44f));
        book.Add(UndoIcon, 106, 94, p => ArtKit.Icon(p, HudIcons.Undo(new Vector2(53f, 45f), 92f), Swatch.Sky.Rim));
        book.Add(Restart, SmallButtonSide, SmallButtonSide, p => Button(p, Swatch.Peach, HudIcons.Restart));
        book.Add(Setting, SmallButtonSide, SmallButtonSide, p => Button(p, Swatch.Lavender, HudIcons.Gear));
        book.Add(CountBadge, 100, 66, p => Pill(p, Swatch.Pink));
        // The coin's centre is at x 34 of 116, which leaves the right side of the pill clear.
        book.Add(CashBadge, 116, 66, p =>
        {
            Pill(p, Swatch.Cream);
            ArtKit.Coin(p, new Vector2(34f, 31f), 19f);
        });
        book.Add(VideoBadge, 72, 72, p => ArtKit.VideoBadge(p, new Vector2(36f, 34f), 29f));
        book.Add(Coin, 96, 96, p => ArtKit.Coin(p, new Vector2(48f, 46f), 40f));
        book.Add(CashBar, 320, 112, p => Pill(p, Swatch.Cream));
        book.Add(LevelPill, 380, 120, p => Pill(p, Swatch.Pink));
        book.Add(Timer, 280, 112, p =>
        {
            Pill(p, Swatch.Cream);
            var clock = new Vector2(62f, 54f);
            // The white disc covers all but the outer 6 pixels of the blue one, which become the
            // clock's rim; the hands must come last.
            p.Fill(Painter.Circle(clock, 32f), Swatch.Sky.Rim);
            p.Fill(Painter.Circle(clock, 26f), Vector4.One);
            p.Fill(HudIcons.ClockHands(clock, 60f), Swatch.Sky.Rim);
        });
        // The two sizes belong together: the track's light channel is 52 by 516, so the 44 by 500
        // fill, when centred, leaves 4 pixels at the sides and 8 at the ends.
        book.Add(BarTrack, 92, 556, BarTrackPicture);
        book.Add(BarFill, 44, 500, BarFillPicture);
        book.Add(BarKnob, 60, 60, p =>
        {
            var c = new Vector2(30f);
            p.Fill(Painter.Circle(c, 28f), new Vector4(1f, 0.85f, 0.9f, 0.5f), softness: 8f);
            p.Fill(Painter.Circle(c, 19f), Swatch.Pink.Rim);
            p.Fill(Painter.Circle(c, 14f), Vector4.One);
        });
        // The rings grow fainter outwards, 0.75 then 0.45 opacity, around a solid dot.
        book.Add(TapHint, 160, 160, p =>
        {
            var c = new Vector2(80f);
            p.Fill(Painter.Ring(Painter.Circle(c, 64f), 5f), new Vector4(1f, 1f, 1f, 0.45f), softness: 3f);
            p.Fill(Painter.Ring(Painter.Circle(c, 44f), 6f), new Vector4(1f, 1f, 1f, 0.75f), softness: 2f);
            p.Fill(Painter.Circle(c, 24f), Swatch.Pink.Bottom);
            p.Fill(Painter.Circle(c, 18f), Vector4.One);
        });
        book.Add(TipBubble, 400, 150, TipBubblePicture);
        // These classes share this book, so a new one that relies on ArtUi for its pictures must
        // be called here too.
        EncourageArt.AddTo(book);
        DoorArt.AddTo(book);
        EffectArt.AddTo(book);
        SuccessArt.AddTo(book);
        DisplayArt.AddTo(book);
        Hint.HintArt.AddTo(book);
        return book;
    }

    /// <summary>A raised button with a white symbol, set a little high when a label goes under it.</summary>
    private static void Button(Painter painter, Swatch swatch, Func<Vector2, float, PaintShape> icon, float raise = 0f)
    {
        // Corner and symbol follow the picture's width: a 176 button gets a radius of about 46 and
        // a symbol of 88, a 150 one gets 39 and 75.
        ArtKit.Plate(painter, swatch, painter.Width * 0.26f);
        var center = new Vector2(painter.Width / 2f, (painter.Height / 2f) - raise);
        ArtKit.Icon(painter, icon(center, painter.Width * 0.5f), swatch.Rim);
    }

    /// <summary>
    /// The radius follows the height, so the same call rounds the ends of a 66 high badge and a 120
    /// high pill: 33 and 60, each less ArtKit.Margin.
    /// </summary>
    private static void Pill(Painter painter, Swatch swatch) => ArtKit.Plate(painter, swatch, (painter.Height / 2f) - ArtKit.Margin);

    private static void BarTrackPicture(Painter painter)
    {
        // The frame spans x 14 to 78 and y 14 to 542, which leaves room in the picture for the
        // soft shadow below it.
        var center = new Vector2(46f, 278f);
        var half = new Vector2(32f, 264f);
        painter.Fill(Painter.RoundedBox(center + new Vector2(0f, 6f), half, 32f), new Vector4(0.36f, 0.18f, 0.3f, 0.28f), softness: 12f);
        painter.Fill(Painter.RoundedBox(center, half, 32f), Swatch.Lavender.Rim);
        painter.Fill(Painter.RoundedBox(center, half - new Vector2(6f), 26f), Painter.Horizontal(Painter.Rgb(0xF1EAFF), Painter.Rgb(0xDCD0F5), 20f, 72f));
    }

    // A pink speech bubble whose point reaches up to the cash bar.
    private static void TipBubblePicture(Painter painter)
    {
        var center = new Vector2(200f, 86f);
        var half = new Vector2(180f, 48f);
        // The point's base is at y 44, just inside the bubble's top edge at 38, so the two shapes
        // overlap and join without a gap.
        var point = ArtShapes.Polygon([new Vector2(282f, 44f), new Vector2(318f, 8f), new Vector2(326f, 44f)], 3f);
        painter.Fill(ArtShapes.Moved(ArtShapes.Union(Painter.RoundedBox(center, half, 44f), point), new Vector2(0f, 6f)), new Vector4(0.36f, 0.18f, 0.3f, 0.28f), softness: 10f);
        // The outline is grown from the joined shape, not from each part, so no line crosses the
        // base of the point.
        painter.Fill(ArtKit.Grow(ArtShapes.Union(Painter.RoundedBox(center, half, 44f), point), 4f), Swatch.Pink.Rim);
        painter.Fill(ArtShapes.Union(Painter.RoundedBox(center, half, 44f), point), Painter.Vertical(Swatch.Pink.Top, Swatch.Pink.Bottom, 30f, 134f));
    }

    private static void BarFillPicture(Painter painter)
    {
        // The fill covers its whole picture with no clear border. The gradient's end at 500
        // matches the height given in Build, so change both together.
        painter.Fill(PaintShape.Everywhere, Painter.Vertical(Painter.Rgb(0xFFB38A), Painter.Rgb(0xFF7FA6), 0f, 500f));
        painter.Fill(Painter.RoundedBox(new Vector2(13f, 250f), new Vector2(5f, 244f), 5f), new Vector4(1f, 1f, 1f, 0.45f), softness: 2f);
    }
}
