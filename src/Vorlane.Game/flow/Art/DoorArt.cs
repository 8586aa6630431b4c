using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The two wardrobe doors that close over the level when it is finished by the auto-fill; half size, drawn stretched.</summary>
internal static class DoorArt
{
    public const string Left = "UI/Hud/door_left";
    public const string Right = "UI/Hud/door_right";
    public const int Width = 270;
    public const int Height = 1080;

    /// <summary>What a panel runs on in past the design's edge on a wide window: its plain ground, drawn stretched.</summary>
    public const string Wing = "UI/Hud/door_wing";

    public static void AddTo(ArtBook book)
    {
        book.Add(Left, Width, Height, p => Paint(p, knobOnRight: true));
        book.Add(Right, Width, Height, p => Paint(p, knobOnRight: false));
        book.Add(Wing, 4, Height, Ground);
    }

    private static void Ground(Painter painter) =>
        painter.Fill(PaintShape.Everywhere, Painter.Vertical(Painter.Rgb(0xFFD6E0), Painter.Rgb(0xF7B3C6), 0f, Height));

    private static void Paint(Painter painter, bool knobOnRight)
    {
        var wood = Swatch.Pink;
        Ground(painter);
        foreach (var (y, h) in new[] { (250f, 190f), (740f, 260f) })
        {
            var panel = Painter.RoundedBox(new Vector2(Width / 2f, y), new Vector2(92f, h), 26f);
            painter.Fill(Painter.Ring(panel, 5f), wood.Rim with { W = 0.7f });
            painter.Fill(panel, Painter.Vertical(Painter.Rgb(0xFFE8EE), Painter.Rgb(0xFFD0DC), y - h, y + h));
        }

        var edge = knobOnRight ? Width - 4f : 4f;
        painter.Fill(Painter.RoundedBox(new Vector2(edge, Height / 2f), new Vector2(4f, Height / 2f), 2f), wood.Rim);
        var knob = new Vector2(knobOnRight ? Width - 34f : 34f, 540f);
        painter.Fill(Painter.Circle(knob, 15f), Swatch.Gold.Rim);
        painter.Fill(Painter.Circle(knob, 11f), Painter.Vertical(Swatch.Gold.Top, Swatch.Gold.Bottom, knob.Y - 11f, knob.Y + 11f));
    }
}
