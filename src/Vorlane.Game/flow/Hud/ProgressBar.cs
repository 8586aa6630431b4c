using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The vertical progress bar: the progress against the level's total, the masked fill, the arrow and three
/// stars. A change is recorded at once and shown by <see cref="Sync"/>, where at most one star rule applies,
/// so a jump over several marks lights one star. What the total counts (item weight, worn pieces, lipsticks
/// home) is the owner's; the star marks are settings.
/// </summary>
public sealed class ProgressBar
{
    /// <summary>Height of the bar in UI units.</summary>
    public const float BarHeight = 500f;

    /// <summary>The bar's stops on the left edge: slid in (shown) and parked off screen.</summary>
    public const float ShownX = 50f;
    public const float HiddenX = -50f;

    /// <summary>The wardrobe levels' star marks, as shares of the total.</summary>
    public const float DefaultStar1Height = 0.55f;
    public const float DefaultStar2Height = 0.8f;
    public const float DefaultStar3Height = 1f;

    private readonly IProgressOwner owner;
    private ProgressBarParts parts = new(null, null, null, null, null, null, null);
    private float total;
    private float progress;
    private bool achieve1;
    private bool achieve2;
    private bool achieve3;
    private bool requested;
    private bool slidIn;

    // The progress the bar last showed, so a change made without telling the bar is still shown.
    private float shownProgress;

    public ProgressBar(IProgressOwner owner) => this.owner = owner;

    public float Star1Height { get; init; } = DefaultStar1Height;

    public float Star2Height { get; init; } = DefaultStar2Height;

    public float Star3Height { get; init; } = DefaultStar3Height;

    /// <summary>Padding of the bar's mask (left, bottom, right, top); the top padding hides the unfilled part.</summary>
    public Vector4 Padding { get; private set; } = new(0f, 0f, 0f, BarHeight);

    /// <summary>Rest position of the arrow.</summary>
    public Vector3 ArrowPos { get; private set; }

    public float Total => total;

    public float Progress => progress;

    /// <summary>The bar has been asked to slide in.</summary>
    public bool Requested => requested;

    /// <summary>The share of the total reached; 0 before the level is built.</summary>
    public float Rate => total > 0f ? progress / total : 0f;

    public void Use(ProgressBarParts barParts) => parts = barParts;

    public bool StarLit(int star) => star switch
    {
        1 => achieve1,
        2 => achieve2,
        3 => achieve3,
        _ => false,
    };

    /// <summary>Sets the bar up for a level of <paramref name="levelTotal"/>: empty, with its stars at their marks.</summary>
    public void Init(float levelTotal)
    {
        if (parts.Arrow is not null)
        {
            ArrowPos = parts.Arrow.LocalPosition;
        }

        total = levelTotal;
        shownProgress = progress;
        ApplyPadding();
        PlaceStar(parts.Star1, Star1Height);
        PlaceStar(parts.Star2, Star2Height);
        PlaceStar(parts.Star3, Star3Height);
    }

    public void Change(float value) => progress += value;

    public void RequestSlideIn() => requested = true;

    public void Sync()
    {
        if (progress != shownProgress)
        {
            Show(progress - shownProgress);
        }

        if (requested && !slidIn)
        {
            SlideIn();
        }
    }

    /// <summary>Shows a change of <paramref name="value"/> that has already been added: mask, arrow, and at most one star rule.</summary>
    public void Show(float value)
    {
        shownProgress = progress;
        if (total <= 0f)
        {
            return;
        }

        var rate = progress / total;
        Padding = Padding with { W = BarHeight - (rate * BarHeight) };
        ApplyPadding();
        if (value > 0f)
        {
            parts.Sparkles?.Play();
        }

        if (parts.Arrow is not null)
        {
            parts.Arrow.LocalPosition = ArrowPos + (Vector3.UnitY * (rate * BarHeight));
        }

        owner.OnRateShown(rate);
        ApplyStarRule(rate);
    }

    /// <summary>Slides the bar in, once per level.</summary>
    public void SlideIn()
    {
        requested = true;
        if (slidIn)
        {
            return;
        }

        slidIn = true;
        HudMotion.SlideX(parts.Bar, ShownX, 0.25f, Ease.OutBack);
    }

    public void Hide() => HudMotion.SlideX(parts.Bar, HiddenX, 0.5f, Ease.OutQuad);

    private void ApplyStarRule(float rate)
    {
        if (rate >= Star1Height && !achieve1)
        {
            owner.OnFirstStar(true);
            achieve1 = true;
            LightStar(parts.Star1);
        }
        else if (rate < Star1Height && achieve1)
        {
            owner.OnFirstStar(false);
            achieve1 = false;
            DimStar(parts.Star1);
        }
        else if (rate >= Star2Height && !achieve2)
        {
            achieve2 = true;
            LightStar(parts.Star2);
        }
        else if (rate < Star2Height && achieve2)
        {
            achieve2 = false;
            DimStar(parts.Star2);
        }
        else if (rate >= Star3Height && !achieve3)
        {
            achieve3 = true;
            LightStar(parts.Star3);
            owner.OnFilled();
        }
        else if (rate < Star3Height && achieve3)
        {
            achieve3 = false;
            DimStar(parts.Star3);
        }
    }

    private void ApplyPadding()
    {
        if (parts.Mask is not null)
        {
            parts.Mask.Padding = Padding;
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
