/*
 * Registers the paint routines for the task popups' pictures in one book, keyed by path, with each
 * canvas size given in pixels. Build runs once when the type is initialised, and StoreArt adds its
 * own pictures to the same book. TaskUi.Art looks here first and turns to the HUD's book for a
 * path this one lacks. Within a picture, fills are layered in call order, so shadows come first
 * and highlights last, and y grows downwards.
 */
using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The pictures of the timed-task popups and the skins store, painted on first use like the HUD's.</summary>
internal static class TaskArt
{
    public const string Card = "UI/Task/card";
    public const string Stopwatch = "UI/Task/stopwatch";
    public const string DialBack = "UI/Task/dial_back";
    public const string DialFill = "UI/Task/dial_fill";
    public const string DialHand = "UI/Task/dial_hand";
    public const string GiveUp = "UI/Task/button_give_up";
    public const string BarTrack = "UI/Task/bar_track";
    public const string BarFill = "UI/Task/bar_fill";
    public const string BarKnob = "UI/Task/bar_knob";

    /// <summary>
    /// Back and fill share this canvas size, so their centres both fall at pixel 160 and the ring
    /// lines up with the face when the two are overlaid at painted size.
    /// </summary>
    public const int DialSide = 320;

    /// <summary>Radius of the fill's ring, which the hand rides.</summary>
    public const float HandRadius = 112f;

    /// <summary>
    /// Static initialisers run in textual order, so a static field that Build itself reads must be
    /// declared above this one; constants are not affected.
    /// </summary>
    public static readonly ArtBook Book = Build();

    private static ArtBook Build()
    {
        var book = new ArtBook();
        book.Add(Card, 400, 220, p => ArtKit.Plate(p, Swatch.Cream, 50f));
        book.Add(Stopwatch, 140, 160, StopwatchPicture);
        book.Add(DialBack, DialSide, DialSide, DialBackPicture);
        book.Add(DialFill, DialSide, DialSide, p =>
        {
            var c = new Vector2(DialSide / 2f);
            p.Fill(Painter.Ring(Painter.Circle(c, HandRadius), 16f), Painter.Vertical(Swatch.Peach.Bottom, Swatch.Pink.Bottom, 30f, 290f));
        });
        book.Add(DialHand, 64, 64, p =>
        {
            var c = new Vector2(32f);
            p.Fill(Painter.Circle(c + new Vector2(0f, 3f), 24f), new Vector4(0.36f, 0.18f, 0.3f, 0.3f), softness: 6f);
            p.Fill(Painter.Circle(c, 22f), Swatch.Pink.Rim);
            p.Fill(Painter.Circle(c, 15f), Vector4.One);
        });
        book.Add(GiveUp, 380, 116, p => ArtKit.Plate(p, Swatch.Dusk, 44f));
        book.Add(BarTrack, 160, 36, p => p.Fill(Painter.RoundedBox(new Vector2(80f, 18f), new Vector2(78f, 16f), 16f), Painter.Rgb(0x54465C, 0.8f)));
        // The half-sizes leave a 2-pixel margin inside the canvas, and a corner radius equal to
        // the half-height makes the ends fully round. The shape is 146 by 22 against the track's
        // 156 by 32, so a centred, full fill shows 5 pixels of track all round.
        book.Add(BarFill, 150, 26, p => p.Fill(Painter.RoundedBox(new Vector2(75f, 13f), new Vector2(73f, 11f), 11f), Painter.Horizontal(Swatch.Gold.Top, Swatch.Pink.Bottom, 0f, 150f)));
        book.Add(BarKnob, 60, 60, p =>
        {
            var c = new Vector2(30f);
            p.Fill(Painter.Circle(c, 27f), Swatch.Sky.Rim);
            p.Fill(Painter.Circle(c, 21f), Vector4.One);
            p.Fill(HudIcons.ClockHands(c, 46f), Swatch.Sky.Rim);
        });
        StoreArt.AddTo(book);
        return book;
    }

    private static void StopwatchPicture(Painter painter)
    {
        var c = new Vector2(70f, 88f);
        painter.Fill(Painter.RoundedBox(new Vector2(70f, 16f), new Vector2(16f, 10f), 5f), Swatch.Sky.Rim);
        painter.Fill(Painter.Circle(c + new Vector2(0f, 4f), 58f), new Vector4(0.36f, 0.18f, 0.3f, 0.3f), softness: 8f);
        painter.Fill(Painter.Circle(c, 58f), Swatch.Sky.Rim);
        painter.Fill(Painter.Circle(c, 48f), Vector4.One);
        painter.Fill(HudIcons.ClockHands(c, 110f), Swatch.Sky.Rim);
        painter.Fill(Painter.Circle(c, 6f), Swatch.Pink.Rim);
    }

    // The dial: a soft lavender face with a rim, and ticks round it at every second of the offer.
    private static void DialBackPicture(Painter painter)
    {
        var c = new Vector2(DialSide / 2f);
        painter.Fill(Painter.Circle(c + new Vector2(0f, 6f), 150f), new Vector4(0.36f, 0.18f, 0.3f, 0.3f), softness: 12f);
        painter.Fill(Painter.Circle(c, 148f), Swatch.Lavender.Rim);
        painter.Fill(Painter.Circle(c, 138f), Painter.Vertical(Painter.Rgb(0xF4EEFF), Painter.Rgb(0xDCD0F5), 20f, 300f));
        // Ten ticks stand 36 degrees apart. Sine for x and negated cosine for y start at the top
        // and go clockwise, as y grows downwards: i = 0 gives (0, -1), a mark from (160, 28) to
        // (160, 24), just inside the face's radius of 138.
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10f;
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            painter.Fill(Painter.Stroke(c + (direction * 132f), c + (direction * 136f), 3f), Swatch.Lavender.Bottom);
        }
    }
}
