using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Shell;

// Small helpers for the shell's screens built in code.
internal static class UiBuild
{
    /// <summary>How wide, in design units, the ring around light labels is.</summary>
    public const float LightTextRing = 5f;

    /// <summary>The ring's colour: the game's plum ink, which light text stands out from at better than 3:1.</summary>
    public static readonly Vector4 RingColor = Painter.Rgb(0x8C4468);

    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        var rect = child.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static UiRect Stretched(SceneObject parent, string name)
    {
        var rect = Rect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    public static Text Label(UiRect rect, string value, float fontSize, Vector4 color, TextAlignment alignment)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        // White on the pastel plates reads at under 2:1; a dark ring gives every light label its own background.
        if (IsLight(color))
        {
            text.OutlineWidth = LightTextRing;
            text.OutlineColor = RingColor;
        }

        return text;
    }

    public static bool IsLight(Vector4 color) => (0.2126f * color.X) + (0.7152f * color.Y) + (0.0722f * color.Z) > 0.7f;
}
