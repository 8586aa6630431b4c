using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// The first visit's guided swap: the hand taps the red 4, then the green 2, and no other lipstick answers until
// that swap has landed. The hand points where the camera shows those lipsticks, or at the authored points.
public sealed partial class LipStickController
{
    public const int GuideFirstIndex = 4;
    public const LipStick.LipstickColor GuideFirstColor = LipStick.LipstickColor.Red;
    public const int GuideSecondIndex = 2;
    public const LipStick.LipstickColor GuideSecondColor = LipStick.LipstickColor.Green;

    /// <summary>The authored guide points in HUD units, for a table seen without its camera.</summary>
    public static readonly Vector3 GuideFirstPoint = new(110f, 250f, 0f);
    public static readonly Vector3 GuideSecondPoint = new(325f, -60f, 0f);

    /// <summary>Where a guide hand points at a lipstick: a little below its cap, on its case.</summary>
    public const float GuideAimHeight = 0.55f;

    private Finger? finger;

    public Finger? GuideFinger => finger;

    /// <summary>The lipstick the guidance takes first, or after it the one it swaps with.</summary>
    public LipStick? GuideTarget(bool second) => FindStick(second ? GuideSecondColor : GuideFirstColor, second ? GuideSecondIndex : GuideFirstIndex);

    private static bool IsGuideFirst(LipStick stick) => stick.color == GuideFirstColor && stick.Index == GuideFirstIndex;

    private static bool IsGuideSecond(LipStick stick) => stick.color == GuideSecondColor && stick.Index == GuideSecondIndex;

    private void StartGuide()
    {
        finger ??= Utils.InstantiateDump(Finger.TemplatePath, ui)?.GetComponent<Finger>();
        finger?.Transform.SetAsLastSibling();
        PointAt(GuideTarget(second: false), GuideFirstPoint);
    }

    private bool GuideFits() => GuideTarget(false) is { Correct: false } && GuideTarget(true) is { Correct: false };

    private void PointAt(LipStick? stick, Vector3 authored)
    {
        if (finger is null)
        {
            return;
        }

        if (stick is not null && camera is not null)
        {
            var screen = camera.WorldToScreenPoint(stick.Transform.Position + new Vector3(0f, GuideAimHeight, 0f));
            finger.Click(true, finger.ParentPointOf(new Vector2(screen.X, screen.Y)), 0.5f, true, false);
        }
        else
        {
            finger.Click(true, authored, 0.5f, true, true);
        }
    }

    private LipStick? FindStick(LipStick.LipstickColor wanted, int index)
    {
        foreach (var child in lipstickNode?.Children ?? [])
        {
            if (child.SceneObject.GetComponent<LipStick>() is { } stick && stick.color == wanted && stick.Index == index)
            {
                return stick;
            }
        }

        return null;
    }
}
