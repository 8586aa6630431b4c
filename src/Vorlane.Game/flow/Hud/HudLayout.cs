using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Flow.Hud;

/// <summary>The HUD on squat (tablet) screens and on screens narrower than 9:16, laid out once when the scene is made.</summary>
public static class HudLayout
{
    public const float AdaptScale = 0.75f;

    /// <summary>How far the top bar and the level-end buttons move down on screens narrower than 9:16, in design units.</summary>
    public const float NotchDrop = 50f;

    public static void Apply(GameHud hud, bool squat, bool notch)
    {
        if (squat)
        {
            // The skip offer goes when the next button comes, so it takes the next button's slot here: the finish
            // button moves up into its own.
            if (Rect(hud.next) is { } next && Rect(hud.next_rv) is { } skip)
            {
                skip.AnchoredPosition = skip.AnchoredPosition with { Y = next.AnchoredPosition.Y };
            }

            Shift(hud, hud.levelText, 50f);
            foreach (var part in hud.adaptionObjs)
            {
                part.LocalScale = new Vector3(AdaptScale);
            }

            Shift(hud, hud.next, -100f);
            Shift(hud, hud.next_rv, -100f);
            Shift(hud, hud.complete, -100f);
            Shift(hud, hud.timer, -100f);
            Shift(hud, hud.finish, 150f);
            Shift(hud, hud.revert, 150f);
        }

        if (notch)
        {
            foreach (var part in new Component?[] { hud.setting, hud.restart, hud.cashBar, hud.complete, hud.next, hud.next_rv, hud.timer, hud.levelText })
            {
                Shift(hud, part, -NotchDrop);
            }
        }
    }

    private static UiRect? Rect(Component? part) => part?.GetComponent<UiRect>();

    private static void Shift(GameHud hud, Component? part, float up) => Shift(hud, part?.Transform, up);

    // A part is moved with whatever it sits on in the HUD (the level label with its plate), so it stays on it.
    private static void Shift(GameHud hud, Transform? part, float up)
    {
        var top = part;
        while (top?.Parent is { } parent && parent != hud.Transform)
        {
            top = parent;
        }

        if (top?.SceneObject.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition += new Vector2(0f, up);
        }
    }
}
