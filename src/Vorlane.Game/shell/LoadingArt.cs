/*
 * Paints the loading screen's backdrop, logo, bar back and bar fill in code and hands them out as
 * shared sprites. Register only gives the resource store a factory for each path; a picture is
 * painted when its lazy value is first read, by a load or by PaintAll, and later reads get the
 * same sprite. Each paint method lays shapes on its own Painter from back to front, so the order
 * of the Fill calls decides what covers what.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Resources;

namespace Vorlane.Game.Shell;

/// <summary>The loading screen's pictures, drawn once on first use and reached by resource path.</summary>
internal static class LoadingArt
{
    public const string BackgroundPath = "UI/Loading/background";
    public const string LogoPath = "UI/Loading/logo";
    public const string BarBackPath = "UI/Loading/bar_back";
    public const string BarFillPath = "UI/Loading/bar_fill";

    /// <summary>
    /// Centred in the back, the fill leaves (800 - 772) / 2 = 14 pixels at each end and (72 - 48) /
    /// 2 = 12 above and below. LoadingScreen sizes its rects from these numbers too, so picture and
    /// layout change together.
    /// </summary>
    public const int BarWidth = 800;
    public const int BarHeight = 72;
    public const int FillWidth = 772;
    public const int FillHeight = 48;

    private static readonly Vector4 Plum = Painter.Rgb(0x8C4468);

    // Drawn once per process: the pictures never change, and painting them costs a noticeable moment.
    private static readonly Lazy<Sprite> BackgroundSprite = new(Background);
    /// <summary>
    /// Lazy's default mode lets one thread paint while others reading the same value wait, so
    /// PaintAll on a worker and a load elsewhere cannot paint a picture twice. An exception from
    /// painting is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> LogoSprite = new(Logo);
    private static readonly Lazy<Sprite> BarBackSprite = new(BarBack);
    private static readonly Lazy<Sprite> BarFillSprite = new(BarFill);

    public static void Register(ResourceStore resources)
    {
        resources.Register(BackgroundPath, () => BackgroundSprite.Value);
        resources.Register(LogoPath, () => LogoSprite.Value);
        resources.Register(BarBackPath, () => BarBackSprite.Value);
        resources.Register(BarFillPath, () => BarFillSprite.Value);
    }

    /// <summary>Paints the four pictures now (the start-up worker does, while the window opens).</summary>
    public static void PaintAll()
    {
        _ = BackgroundSprite.Value;
        _ = LogoSprite.Value;
        _ = BarBackSprite.Value;
        _ = BarFillSprite.Value;
    }

    public static Vector4 TitleColor => Plum;

    // A warm cream running into blush, with a few soft bubbles of the game's pastels.
    private static Sprite Background()
    {
        var painter = new Painter(180, 360);
        painter.Fill(PaintShape.Everywhere, Painter.Vertical(Painter.Rgb(0xFFF6EC), Painter.Rgb(0xFCE1E6), 0f, 360f));
        // Softness 10 spreads the edge over 5 pixels to each side of the radius: this bubble is at
        // full strength up to 41 pixels from its centre and gone at 51.
        painter.Fill(Painter.Circle(new Vector2(30, 40), 46), Painter.Rgb(0xE6DBFA, 0.55f), softness: 10f);
        painter.Fill(Painter.Circle(new Vector2(160, 95), 34), Painter.Rgb(0xD7F2E6, 0.6f), softness: 10f);
        painter.Fill(Painter.Circle(new Vector2(20, 300), 40), Painter.Rgb(0xFFE3B8, 0.5f), softness: 10f);
        painter.Fill(Painter.Circle(new Vector2(150, 330), 52), Painter.Rgb(0xE6DBFA, 0.5f), softness: 12f);
        return painter.ToSprite("loading background");
    }

    // A rounded pastel wardrobe with two doors, golden knobs and a hanger on top.
    private static Sprite Logo()
    {
        var painter = new Painter(512, 512);
        painter.Fill(Painter.RoundedBox(new Vector2(256, 476), new Vector2(176, 14), 14), new Vector4(0.45f, 0.25f, 0.35f, 0.22f), softness: 8f);

        painter.Fill(Painter.RoundedBox(new Vector2(166, 462), new Vector2(20, 16), 8), Painter.Rgb(0xC27088));
        painter.Fill(Painter.RoundedBox(new Vector2(346, 462), new Vector2(20, 16), 8), Painter.Rgb(0xC27088));

        // The darker box painted under the body is 8 pixels larger on each side and shows as its
        // rim. The gradient spans that rim, 296 - 172 = 124 to 296 + 172 = 468, so the body, 132
        // to 460, stops just short of both end colours.
        var body = Painter.RoundedBox(new Vector2(256, 296), new Vector2(150, 164), 40);
        painter.Fill(Painter.RoundedBox(new Vector2(256, 296), new Vector2(158, 172), 46), Painter.Rgb(0xC9708A));
        painter.Fill(body, Painter.Vertical(Painter.Rgb(0xFFD3DC), Painter.Rgb(0xF5A3B6), 124f, 468f));

        painter.Fill(Painter.RoundedBox(new Vector2(256, 138), new Vector2(172, 26), 22), Painter.Rgb(0xC9708A));
        painter.Fill(Painter.RoundedBox(new Vector2(256, 136), new Vector2(164, 19), 17), Painter.Vertical(Painter.Rgb(0xF7B2C3), Painter.Rgb(0xE58DA5), 117f, 155f));

        foreach (var x in new[] { 186f, 326f })
        {
            var door = Painter.RoundedBox(new Vector2(x, 310), new Vector2(60, 126), 24);
            // The ring reaches 3 pixels to each side of the door's edge, and the door painted next
            // covers the inner half. Painted after the door, it would show at twice the width.
            painter.Fill(Painter.Ring(door, 3f), Painter.Rgb(0xD98198));
            painter.Fill(door, Painter.Vertical(Painter.Rgb(0xFFF1F4), Painter.Rgb(0xFFD6DF), 184f, 436f));
            painter.Fill(Painter.RoundedBox(new Vector2(x - 22, 250), new Vector2(8, 48), 8), new Vector4(1f, 1f, 1f, 0.55f), softness: 2f);
        }

        foreach (var x in new[] { 234f, 278f })
        {
            // The dark disc sits 2 pixels lower and is 2.5 larger in radius, so it shows 4.5
            // pixels below the bright one but only 0.5 above, like a shaded underside.
            painter.Fill(Painter.Circle(new Vector2(x, 312), 12), Painter.Rgb(0xD99A3B));
            painter.Fill(Painter.Circle(new Vector2(x, 310), 9.5f), Painter.Vertical(Painter.Rgb(0xFFE29A), Painter.Rgb(0xF2B64C), 300f, 320f));
            painter.Fill(Painter.Circle(new Vector2(x - 3, 306), 3f), new Vector4(1f, 1f, 1f, 0.8f));
        }

        var gold = Painter.Rgb(0xE8A93C);
        // The hook's centre line ends at 56 + 16 = 72, where the stem starts; the stem ends at 84,
        // where both arms meet.
        painter.Fill(Painter.Ring(Painter.Circle(new Vector2(256, 56), 16), 5f), gold);
        painter.Fill(Painter.Stroke(new Vector2(256, 72), new Vector2(256, 84), 5f), gold);
        painter.Fill(Painter.Stroke(new Vector2(256, 84), new Vector2(176, 112), 6f), gold);
        painter.Fill(Painter.Stroke(new Vector2(256, 84), new Vector2(336, 112), 6f), gold);

        painter.Fill(Painter.Circle(new Vector2(430, 96), 12), Painter.Rgb(0xFFFFFF, 0.9f), softness: 3f);
        painter.Fill(Painter.Circle(new Vector2(462, 150), 7), Painter.Rgb(0xE6DBFA, 0.95f), softness: 2f);
        painter.Fill(Painter.Circle(new Vector2(70, 180), 9), Painter.Rgb(0xD7F2E6, 0.95f), softness: 2f);
        return painter.ToSprite("loading logo");
    }

    private static Sprite BarBack()
    {
        var painter = new Painter(BarWidth, BarHeight);
        var half = new Vector2(BarWidth / 2f, BarHeight / 2f);
        // Corner radius equals half the height, which makes a pill. The 1-pixel inset leaves room
        // for the soft edge inside the picture, and the second pill, inset by 5, leaves a 4-pixel
        // border.
        painter.Fill(Painter.RoundedBox(half, half - new Vector2(1), half.Y - 1), Painter.Rgb(0xC7B2E6));
        painter.Fill(Painter.RoundedBox(half, half - new Vector2(5), half.Y - 5), Painter.Vertical(Painter.Rgb(0xE3D8F5), Painter.Rgb(0xF6F1FC), 5f, BarHeight - 5f));
        return painter.ToSprite("loading bar back");
    }

    private static Sprite BarFill()
    {
        var painter = new Painter(FillWidth, FillHeight);
        var half = new Vector2(FillWidth / 2f, FillHeight / 2f);
        painter.Fill(Painter.RoundedBox(half, half - new Vector2(0.5f), half.Y - 0.5f), Painter.Horizontal(Painter.Rgb(0xFF7FA6), Painter.Rgb(0xFFB38A), 0f, FillWidth));
        // The gloss covers heights 8 to 18 and stops 18 pixels short of each end, clear of the
        // rounded tips.
        painter.Fill(Painter.RoundedBox(new Vector2(half.X, 13), new Vector2(half.X - 18, 5), 5), new Vector4(1f, 1f, 1f, 0.45f), softness: 2f);
        return painter.ToSprite("loading bar fill");
    }
}
