using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// Lifting and swapping. The lifted lipstick and the tapped one jump over each other, passing on opposite sides at
// the top of their arcs, and each lands on the other's spot; the board takes taps again once the tapped one is down.
public sealed partial class LipStickController
{
    public const string LandSound = "SFX:currency4";

    /// <summary>How high a lifted lipstick rises, and how high above the two spots the arcs meet.</summary>
    public const float LiftHeight = 1f;
    public const float ArcTop = 3f;
    public const float JumpPower = 1f;
    public const float LandDip = 0.15f;
    public const float LandDipTime = 0.05f;

    /// <summary>The click handler of every lipstick.</summary>
    public void OnSelect(PointerEventData? data, SceneObject go)
    {
        if (exchanging || FindLipStick(go) is not { } click)
        {
            return;
        }

        if (needGuide)
        {
            if (lipstick is null)
            {
                if (!IsGuideFirst(click))
                {
                    return;
                }

                PointAt(GuideTarget(second: true), GuideSecondPoint);
            }
            else
            {
                if (!IsGuideSecond(click))
                {
                    return;
                }

                finger?.HideFinger();
            }
        }

        if (click.Correct)
        {
            click.Shake();
            return;
        }

        if (lipstick is null)
        {
            GameManager.PlaySound(HudSounds.Button);
            lipstick = click;
            select = click.Transform;
            select.DoLocalMoveY(select.LocalPosition.Y + LiftHeight, upTime);
            return;
        }

        if (click == lipstick)
        {
            return;
        }

        Swap(lipstick, click);
    }

    /// <summary>How long each of the two legs of a swap takes between these two spots.</summary>
    public float LegTime(Vector3 pos1, Vector3 pos2) => LegTime(exchangeTime, disLimit, pos1, pos2);

    /// <summary>The base time, grown by the fourth root of the distance when <paramref name="growWithDistance"/>, halved for each leg.</summary>
    public static float LegTime(float baseTime, bool growWithDistance, Vector3 pos1, Vector3 pos2) =>
        (growWithDistance ? baseTime * MathF.Pow(Vector3.Distance(pos1, pos2), 0.25f) : baseTime) * 0.5f;

    /// <summary>Which way the lifted lipstick passes the other at the top; the other passes the opposite way.</summary>
    public static Vector3 SideOffset(Vector3 pos1, Vector3 pos2) =>
        pos1.X == pos2.X ? new Vector3(-0.5f, 0f, 0f) : pos2.Z <= pos1.Z ? new Vector3(0f, 0f, 1f) : new Vector3(0f, 0f, -1f);

    private void Swap(LipStick lifted, LipStick click)
    {
        GameManager.PlaySound(HudSounds.Button);
        exchanging = true;
        var a = lifted.Transform;
        var b = click.Transform;
        a.DoComplete();
        a.DoKill();
        var pos1 = a.LocalPosition - new Vector3(0f, LiftHeight, 0f);
        var pos2 = b.LocalPosition;
        var t = LegTime(pos1, pos2);
        var middle = ((pos1 + pos2) / 2f) + new Vector3(0f, ArcTop, 0f);
        var side = SideOffset(pos1, pos2);

        Leap(a, middle + side, pos2, t, null, () =>
        {
            if (lifted.CheckCorrect())
            {
                ChangeProgress(1f);
            }
        });
        Leap(b, middle - side, pos1, t, () => GameManager.PlaySound(LandSound), () =>
        {
            if (needGuide)
            {
                needGuide = false;
                World.Store.SetInt(LipstickGuide, 1);
            }

            if (click.CheckCorrect())
            {
                ChangeProgress(1f);
            }

            select = null;
            lipstick = null;
            exchanging = false;
        });
    }

    /// <summary>One lipstick's way in a swap: a jump to <paramref name="over"/>, a jump down to <paramref name="to"/>, a little dip as it lands.</summary>
    public static Sequence Leap(Transform stick, Vector3 over, Vector3 to, float leg, Action? touchedDown, Action? done)
    {
        var chain = Tweens.Sequence(stick.World)
            .Append(stick.DoLocalJump(over, JumpPower, 1, leg).SetEase(Ease.Linear))
            .Append(stick.DoLocalJump(to, JumpPower, 1, leg).SetEase(Ease.Linear));
        if (touchedDown is not null)
        {
            chain.AppendCallback(touchedDown);
        }

        chain.Append(stick.DoLocalMoveY(to.Y - LandDip, LandDipTime).SetEase(Ease.Linear))
            .Append(stick.DoLocalMoveY(to.Y, LandDipTime).SetEase(Ease.Linear));
        if (done is not null)
        {
            chain.AppendCallback(done);
        }

        chain.SetTarget(stick);
        return chain;
    }

    private static LipStick? FindLipStick(SceneObject go) =>
        go.GetComponent<LipStick>() ?? go.Transform.Parent?.SceneObject.GetComponent<LipStick>();
}
