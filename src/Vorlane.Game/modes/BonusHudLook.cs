using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

/// <summary>Where a bonus level's HUD differs from the wardrobe levels': its star marks, the skip offer's limit and the plain money effect's size.</summary>
public sealed record BonusHudLook(
    float Star1Height = ProgressBar.DefaultStar1Height,
    float Star2Height = ProgressBar.DefaultStar2Height,
    float Star3Height = ProgressBar.DefaultStar3Height,
    float SkipOfferBelow = ProgressBar.DefaultStar1Height,
    float PlainCashEffectScale = CashBar.DefaultPlainEffectScale);
