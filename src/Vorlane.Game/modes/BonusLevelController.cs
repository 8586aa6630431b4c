using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

/// <summary>
/// What the bonus levels with their own controller share: the wardrobe levels' HUD components run with the
/// level's look, the scene's creation steps, the level-end buttons and the cash. Each mode fills in its own
/// play through the hooks; its duties live in partial files named after them.
/// </summary>
public abstract partial class BonusLevelController : Behaviour
{
    private readonly int specialKey;
    private bool completeClicked;
    private bool nextRVClicked;

    protected BonusLevelController(int specialKey, string levelName, BonusHudLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        this.specialKey = specialKey;
        progressBar = new ProgressBar(this) { Star1Height = look.Star1Height, Star2Height = look.Star2Height, Star3Height = look.Star3Height };
        levelEnd = new LevelEndButtons(this) { SkipOfferBelow = look.SkipOfferBelow };
        cash = new CashBar(this) { PlainEffectScale = look.PlainCashEffectScale };
        startScreen = new StartScreen(this);
        flow = new BonusLevelFlow(this, specialKey, levelName);
    }

    /// <summary>The level number analytics receive for this bonus level.</summary>
    public int AnalyticsLevel => flow.TamberLevel;

    /// <summary>The level was finished by the complete video.</summary>
    public bool CompleteClicked => completeClicked;

    /// <summary>The level was skipped by the skip video.</summary>
    public bool NextRVClicked => nextRVClicked;

    /// <summary>The texture the doors open on after the complete video.</summary>
    protected abstract string CompletePicture { get; }

}
