using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

/// <summary>
/// The keyboard cursor of the bonus levels: a deep plum ring with a white one inside it. Whatever the background,
/// one of the two stands out from it by at least 3:1, since the two differ from each other by more than 9:1.
/// </summary>
internal static class BonusCursorArt
{
    public const int Side = 128;

    public static readonly Vector4 Outer = ArtKit.DeepPlum;
    public static readonly Vector4 Inner = ArtKit.White;

    private static readonly Lazy<Sprite> Ring = new(Paint);

    public static Sprite Sprite => Ring.Value;

    private static Sprite Paint()
    {
        var painter = new Painter(Side, Side);
        var center = new Vector2(Side / 2f);
        painter.Fill(Painter.Ring(Painter.Circle(center, 56f), 6f), Outer, softness: 1.5f);
        painter.Fill(Painter.Ring(Painter.Circle(center, 47f), 4f), Inner, softness: 1.5f);
        return painter.ToSprite("UI/Hud/bonus_key_cursor");
    }
}
