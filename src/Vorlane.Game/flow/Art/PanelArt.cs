/*
 * Registers the pictures in one ArtBook, each under a string key with a pixel size and a callback
 * that paints it. Build runs once, when the class is initialised, and only stores the callbacks;
 * the painting happens later, when a picture is wanted. AddSwitch makes the on and off pictures of
 * a toggle from one symbol, and Track paints both states of the sliding switch. Coordinates inside
 * a callback are pixels of that picture, with y growing downward.
 */
using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// The pictures of the settings panel, the consent pages, the review card and the debug panel, painted in the
/// HUD's style: raised pastel plates and white symbols with a soft outline.
/// </summary>
internal static class PanelArt
{
    /// <summary>
    /// The keys come in on and off pairs. AddSwitch paints both at the same size, so swapping one
    /// for the other does not move the symbol.
    /// </summary>
    public const string VibrateOn = "UI/icon_zhengdong";
    public const string VibrateOff = "UI/icon_zhengdong2";
    public const string SoundOn = "UI/icon_yinxiao";
    public const string SoundOff = "UI/icon_yinxiao2";
    public const string MusicOn = "UI/icon_yinyue";
    public const string MusicOff = "UI/icon_yinyue2";

    public const string SwitchFrame = "UI/Setting/switch_frame";
    public const string Close = "UI/Setting/close";
    public const string Privacy = "UI/Setting/privacy";
    public const string ConsentButton = "UI/Setting/consent_button";
    public const string WideButton = "UI/Setting/button_wide";
    public const string PlainButton = "UI/Setting/button_plain";
    public const string Field = "UI/Setting/field";
    public const string KnobTrackOn = "UI/Setting/track_on";
    public const string KnobTrackOff = "UI/Setting/track_off";
    public const string Knob = "UI/Setting/knob";
    public const string Banner = "UI/Setting/banner";
    public const string StarOn = "UI/Setting/star_on";
    public const string StarOff = "UI/Setting/star_off";

    /// <summary>The five link buttons' pictures, in the order of the build settings' addresses.</summary>
    public static readonly string[] Links = ["UI/Setting/link_1", "UI/Setting/link_2", "UI/Setting/link_3", "UI/Setting/link_4", "UI/Setting/link_5"];

    public const int IconSide = 150;
    public const int FrameSide = 196;
    public const int LinkSide = 136;

    /// <summary>Text on the mint buttons: white reads poorly on so light a green.</summary>
    public static readonly Vector4 MintInk = Painter.Rgb(0x2B6650);

    /// <summary>Text on the sky-blue privacy button.</summary>
    public static readonly Vector4 SkyInk = Painter.Rgb(0x2A5A86);

    /// <summary>Text that is a link.</summary>
    public static readonly Vector4 LinkInk = Painter.Rgb(0x3C78C4);

    /// <summary>
    /// Read only inside the paint callbacks, for the off state of a toggle.
    /// </summary>
    private static readonly Vector4 OffGrey = Painter.Rgb(0xB3A7C7);
    private static readonly Vector4 OffSlash = Painter.Rgb(0xF2577F);

    /// <summary>
    /// Static fields are set in the order they are written, and Build reads Links at once, so this
    /// line must stay below Links; above it, Links would still be null and the class would fail to
    /// initialise.
    /// </summary>
    public static readonly ArtBook Book = Build();

    private static ArtBook Build()
    {
        var book = new ArtBook();
        AddSwitch(book, VibrateOn, VibrateOff, SettingIcons.Vibration);
        AddSwitch(book, SoundOn, SoundOff, SettingIcons.Speaker);
        AddSwitch(book, MusicOn, MusicOff, SettingIcons.Note);
        book.Add(SwitchFrame, FrameSide, FrameSide, p => ArtKit.Plate(p, Swatch.Lavender, 56f));
        book.Add(Close, 112, 112, p =>
        {
            ArtKit.Plate(p, Swatch.Pink, 42f);
            // The symbol's centre is 2 pixels above the picture's middle (54 of 112), as on the
            // other plates with a centred symbol.
            ArtKit.Icon(p, SettingIcons.Cross(new Vector2(56f, 54f), 70f), Swatch.Pink.Rim);
        });
        book.Add(Privacy, 560, 128, p =>
        {
            ArtKit.Plate(p, Swatch.Sky, 50f);
            // The 80-pixel shield covers about x 36 to 116 of 560, which leaves the rest of the
            // plate free.
            ArtKit.Icon(p, SettingIcons.Shield(new Vector2(76f, 62f), 80f), Swatch.Sky.Rim);
        });
        book.Add(ConsentButton, 120, 120, p =>
        {
            ArtKit.Plate(p, Swatch.Sky, 40f);
            ArtKit.Icon(p, SettingIcons.Shield(new Vector2(60f, 58f), 80f), Swatch.Sky.Rim);
        });
        book.Add(WideButton, 760, 136, p => ArtKit.Plate(p, Swatch.Mint, 54f));
        book.Add(PlainButton, 640, 116, p => ArtKit.Plate(p, Swatch.Cream, 46f));
        book.Add(Field, 400, 104, p =>
        {
            var center = new Vector2(200f, 52f);
            // The rim is the larger box showing round the white one: half sizes of 190 by 44 and
            // 184 by 38 leave 6 pixels on each side. The white must be filled second.
            p.Fill(Painter.RoundedBox(center, new Vector2(190f, 44f), 24f), Swatch.Lavender.Rim);
            p.Fill(Painter.RoundedBox(center, new Vector2(184f, 38f), 19f), Vector4.One);
        });
        book.Add(KnobTrackOn, 120, 64, p => Track(p, Swatch.Mint));
        book.Add(KnobTrackOff, 120, 64, p => Track(p, Swatch.Dusk));
        book.Add(Knob, 56, 56, p =>
        {
            var c = new Vector2(28f);
            // The shadow goes first, under the disc. Both have their top edge at y = 6, but the
            // shadow ends at 54 and the disc at 50, so it shows below and a little at the sides.
            p.Fill(Painter.Circle(c + new Vector2(0f, 2f), 24f), new Vector4(0.36f, 0.18f, 0.3f, 0.3f), softness: 4f);
            p.Fill(Painter.Circle(c, 22f), Vector4.One);
        });
        book.Add(Banner, 1000, 200, p => ArtKit.Plate(p, Swatch.Peach, 60f));
        book.Add(StarOn, 110, 110, p => ArtKit.Star(p, new Vector2(55f), 46f, lit: true));
        book.Add(StarOff, 110, 110, p => ArtKit.Star(p, new Vector2(55f), 46f, lit: false));
        // Matched to Links by index, as are the swatches. A sixth link without a sixth symbol and
        // swatch would run past the end of these arrays while the class is being initialised.
        Func<Vector2, float, PaintShape>[] symbols = [SettingIcons.Bubble, SettingIcons.Camera, SettingIcons.Play, SettingIcons.Heart, SettingIcons.Globe];
        Swatch[] swatches = [Swatch.Sky, Swatch.Pink, Swatch.Peach, Swatch.Mint, Swatch.Lavender];
        for (var i = 0; i < Links.Length; i++)
        {
            // Copied into locals of the loop body because the callback runs later. A captured i
            // would be shared by the callbacks and already stand at 5, past the end of the arrays.
            var symbol = symbols[i];
            var swatch = swatches[i];
            book.Add(Links[i], LinkSide, LinkSide, p =>
            {
                ArtKit.Plate(p, swatch, 40f);
                ArtKit.Icon(p, symbol(new Vector2(LinkSide / 2f, (LinkSide / 2f) - 2f), 84f), swatch.Rim);
            });
        }

        return book;
    }

    // On: the white symbol of the HUD. Off: the same symbol greyed, struck through.
    private static void AddSwitch(ArtBook book, string on, string off, Func<Vector2, float, PaintShape> symbol)
    {
        // A 120-pixel symbol centred in the 150-pixel picture leaves 15 pixels on each side for
        // the outline.
        var center = new Vector2(IconSide / 2f);
        book.Add(on, IconSide, IconSide, p => ArtKit.Icon(p, symbol(center, 120f), Swatch.Lavender.Rim));
        book.Add(off, IconSide, IconSide, p =>
        {
            // The order makes the strike readable: grey symbol, then a white slash grown by 4
            // pixels, then the coloured slash on top, so that a white edge parts it from the grey.
            p.Fill(symbol(center, 120f), OffGrey);
            p.Fill(ArtKit.Grow(SettingIcons.Slash(center, 120f), 4f), Vector4.One);
            p.Fill(SettingIcons.Slash(center, 120f), OffSlash);
        });
    }

    private static void Track(Painter painter, Swatch swatch)
    {
        var center = new Vector2(60f, 32f);
        // A corner radius equal to half the height gives round ends. The inner box is 4 pixels
        // smaller on each side, which leaves the rim, and its gradient runs from 8 to 56, exactly
        // its top and bottom edges (32 - 24 and 32 + 24).
        painter.Fill(Painter.RoundedBox(center, new Vector2(56f, 28f), 28f), swatch.Rim);
        painter.Fill(Painter.RoundedBox(center, new Vector2(52f, 24f), 24f), Painter.Vertical(swatch.Top, swatch.Bottom, 8f, 56f));
    }
}
