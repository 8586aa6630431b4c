/*
 * Plays the entrance of the success screen. ShowProgress records the wave's full size, empties it,
 * wires the buttons and starts FillGauge, a routine of timed steps. Its tween feeds
 * SetGaugeHeight, which derives the stars, the percentage and cashCount from the current height.
 * The reward labels are filled in after the tween's wait, and only then does begin set the arrow
 * moving.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow.Popups;

// Showing the screen: the gauge fills, the stars light, the reward and the buttons come in.
public sealed partial class Success
{
    public const float SquatScale = 0.65f;

    // Float rates such as 0.6 land a hair under their mark after the size round trip; this keeps 60 % at 60.
    private const float MarkTolerance = 1e-4f;

    /// <summary>
    /// Fractions of the full height in ascending order; each index matches the star at the same
    /// place in the stars list.
    /// </summary>
    private static readonly float[] StarMarks = [0.55f, 0.8f, 1f];
    private static readonly WaitSeconds Settle = new(0.65f);
    private static readonly WaitSeconds OpenBeat = new(0.6f);
    private static readonly WaitSeconds HalfSecond = new(0.5f);
    private static readonly WaitSeconds ScaleIn = new(0.25f);
    private static readonly WaitSeconds PlainButtonDelay = new(3f);

    public void ShowProgress(float rate)
    {
        Owner?.SetCashBar();
        if (GameManager.NeedAdapt && popup is not null)
        {
            popup.LocalScale = new Vector3(SquatScale);
        }

        if (wave is not null)
        {
            // Position and full size must be read before the wave is flattened below, because the
            // fill target and each gauge step are worked out from them.
            pos = wave.Transform.LocalPosition;
            size = wave.SizeDelta;
            height = size.Y;
            wave.SizeDelta = size with { Y = 0f };
        }

        SetText(text, "0%");
        cashLimit = 100;
        if (rvCash is not null)
        {
            rvCash.onPointerDown += (_, go) => HudMotion.Scale(go.Transform, 0.875f, 0.15f);
            rvCash.onPointerUp += (_, go) => HudMotion.Scale(go.Transform, 1f, 0.15f);
            rvCash.onPointerClick += (_, _) => OnVideoCollect();
        }

        if (getCash is not null)
        {
            getCash.onPointerClick += (_, _) => OnPlainCollect();
        }

        StartRoutine(FillGauge(rate));
    }

    private IEnumerator FillGauge(float rate)
    {
        var target = size.Y * rate;
        GameManager.TouchFeedback();
        yield return Settle;

        GameManager.PlaySound("SFX:Open");
        GameManager.TouchFeedback();
        yield return OpenBeat;

        GameManager.PlaySound("SFX:progress");
        Tweens.DoValue(World, 0f, target, time, SetGaugeHeight).SetEase(Ease.Linear).SetTarget(this);
        // Waits as long as the tween runs, so the reward is read from the filled gauge rather than
        // from a height on the way.
        yield return new WaitSeconds(time);

        particle?.Play();
        GameManager.PlaySound(GameManager.FireworksSound);
        yield return HalfSecond;

        GameManager.TouchFeedback();
        // The arrow has not moved yet, so multiple still holds its starting 5: a plain reward of
        // 60 is first offered as 300.
        lastCashCount = multiple * cashCount;
        SetText(rvCashText, "+" + Number(lastCashCount));
        SetText(cashTextEN, "GET +" + Number(cashCount));
        SetText(cashTextCN, "获得 +" + Number(cashCount));
        yield return HalfSecond;

        HudMotion.Scale(bar, 1f, 0.25f, Ease.OutBack);
        yield return ScaleIn;

        begin = true;
        yield return HalfSecond;

        HudMotion.Scale(rvCash?.Transform, 1f, 0.25f, Ease.OutBack);
        yield return ScaleIn;

        rvAnim?.Play();
        yield return PlainButtonDelay;

        HudMotion.Scale(getCash?.Transform, 1f, 0.25f, Ease.OutBack);
    }

    private void SetGaugeHeight(float value)
    {
        // Without a wave, or with one of no height, there is no fraction to compute; cashCount
        // then stays 0.
        if (wave is null || height <= 0f)
        {
            return;
        }

        wave.SizeDelta = new Vector2(size.X, value);
        // The position rises by half the height, so a wave that grows about its middle keeps its
        // lower edge at pos.Y.
        wave.Transform.LocalPosition = pos with { Y = pos.Y + (value / 2f) };
        var fill = (value / height) + MarkTolerance;
        for (var i = 0; i < StarMarks.Length && i < stars.Count; i++)
        {
            // The tween calls this repeatedly; testing ActiveSelf lights a star, with its sound
            // and tick, just once.
            if (fill >= StarMarks[i] && !stars[i].ActiveSelf)
            {
                ActiveStar(i);
            }
        }

        // With a height of 200 and a value of 120, fill is 0.6001, which floors to 60 cash and
        // 60%, and lights the first star only.
        cashCount = (int)MathF.Floor(fill * cashLimit);
        SetText(text, Number((int)MathF.Floor(fill * 100f)) + "%");
    }

    private void ActiveStar(int index)
    {
        GameManager.PlaySound("SFX:stars");
        GameManager.TouchFeedback();
        stars[index].SetActive(true);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Engine.UI.Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
