using Vorlane.Game.Base;

namespace Vorlane.Game.Services;

/// <summary>
/// What the services' popups need from parts of the game built elsewhere; each installs its answer here. An
/// empty hook falls back to doing nothing.
/// </summary>
public static class ServiceHooks
{
    static ServiceHooks() => BaseStatics.Register(ResetStatics);

    /// <summary>Whether the screen is squat (the game manager's NeedAdapt): popups shrink on such screens.</summary>
    public static Func<bool>? NeedAdapt { get; set; }

    /// <summary>The light haptic tick of a button (the game manager's TouchFeedback).</summary>
    public static Action? TouchFeedback { get; set; }

    /// <summary>Pays cash won from a video: the controller alive in the scene installs itself here.</summary>
    public static ICashRewardReceiver? CashReceiver { get; set; }

    /// <summary>Called after a cash pay-out so an open skins store re-evaluates its cards.</summary>
    public static Action? CashChanged { get; set; }

    internal static void ResetStatics()
    {
        NeedAdapt = null;
        TouchFeedback = null;
        CashReceiver = null;
        CashChanged = null;
    }
}
