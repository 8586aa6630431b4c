using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The vertical progress bar: its mask, arrow and three stars.
public sealed partial class GameManager
{
    public const float Star1Height = 0.55f;
    public const float Star2Height = 0.8f;
    public const float Star3Height = 1f;
    public const float CompleteHeight = 0.75f;

    /// <summary>Height of the bar in UI units.</summary>
    public const float BarHeight = 500f;

    /// <summary>Padding of the bar's mask (left, bottom, right, top); the top padding hides the unfilled part.</summary>
    public Vector4 padding = new(0f, 0f, 0f, BarHeight);

    /// <summary>Rest position of the bar's arrow.</summary>
    public Vector3 arrowPos;

    private float total;
    private bool achieve1;
    private bool achieve2;
    private bool achieve3;

    // The progress the bar last showed, so a change made without telling the bar is still shown.
    private float shownProgress;
    private bool barSlidIn;

    /// <summary>The level's total item weight.</summary>
    public float Total => total;

    public bool StarLit(int star) => star switch
    {
        1 => achieve1,
        2 => achieve2,
        3 => achieve3,
        _ => false,
    };

    public void InitProgress()
    {
        if (arrow is not null)
        {
            arrowPos = arrow.LocalPosition;
        }

        total = levelController?.basketController?.Init() ?? 0f;
        shownProgress = progress;
        ApplyPadding();
        PlaceStar(star1, Star1Height);
        PlaceStar(star2, Star2Height);
        PlaceStar(star3, Star3Height);
    }

    /// <summary>The share of the level's weight placed so far; 0 before the level is built.</summary>
    public float GetPercentProgress() => total > 0f ? progress / total : 0f;

    /// <summary>
    /// Shows a change of progress of <paramref name="value"/> that has already been added: mask, arrow,
    /// the complete button and at most one star rule, so a jump over several marks lights one star.
    /// </summary>
    public void UpdateProgressBar(float value)
    {
        shownProgress = progress;
        if (total <= 0f)
        {
            return;
        }

        var rate = progress / total;
        padding.W = BarHeight - (rate * BarHeight);
        ApplyPadding();
        if (value > 0f)
        {
            par?.Play();
        }

        if (arrow is not null)
        {
            arrow.LocalPosition = arrowPos + (Vector3.UnitY * (rate * BarHeight));
        }

        ShowComplete(rate >= CompleteHeight);
        ApplyStarRule(rate);
    }

    /// <summary>Slides the bar in, once per level.</summary>
    public void SlideProgressBarIn()
    {
        showProgressbar = true;
        if (barSlidIn)
        {
            return;
        }

        barSlidIn = true;
        HudMotion.SlideX(progressbar, 50f, 0.25f, Ease.OutBack);
    }

    public void HideProgress() => HudMotion.SlideX(progressbar, -50f, 0.5f, Ease.OutQuad);

    private void ApplyStarRule(float rate)
    {
        if (rate >= Star1Height && !achieve1)
        {
            if (!GuidanceRunning)
            {
                ShowNext(true);
            }

            achieve1 = true;
            LightStar(star1);
        }
        else if (rate < Star1Height && achieve1)
        {
            ShowNext(false);
            achieve1 = false;
            DimStar(star1);
        }
        else if (rate >= Star2Height && !achieve2)
        {
            achieve2 = true;
            LightStar(star2);
        }
        else if (rate < Star2Height && achieve2)
        {
            achieve2 = false;
            DimStar(star2);
        }
        else if (rate >= Star3Height && !achieve3)
        {
            achieve3 = true;
            LightStar(star3);
            if (!(needGuide && step < GuideStep.Step10))
            {
                HideUI();
                StartRoutine(MoveBackCamera(1.5f, LevelFinish, hideBasket: true));
            }
        }
        else if (rate < Star3Height && achieve3)
        {
            achieve3 = false;
            DimStar(star3);
        }
    }

    private void ApplyPadding()
    {
        if (mask is not null)
        {
            mask.Padding = padding;
        }
    }

    private static void PlaceStar(Image? star, float height)
    {
        if (star is not null)
        {
            star.Transform.LocalPosition = new Vector3(0f, height * BarHeight, 0f);
        }
    }

    private static void LightStar(Image? star)
    {
        if (star is null)
        {
            return;
        }

        star.Sprite = Utils.LoadAssetByRelativePath<Sprite>(HudPaths.StarLit) ?? star.Sprite;
        var transform = star.Transform;
        HudMotion.Scale(transform, 1.5f, 0.2f)?.OnComplete(() => HudMotion.Scale(transform, 1f, 0.2f));
    }

    private static void DimStar(Image? star)
    {
        if (star is not null)
        {
            star.Sprite = Utils.LoadAssetByRelativePath<Sprite>(HudPaths.StarDark) ?? star.Sprite;
        }
    }
}
