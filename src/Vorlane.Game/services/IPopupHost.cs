namespace Vorlane.Game.Services;

/// <summary>What the services' popups need of the level they open over.</summary>
public interface IPopupHost
{
    /// <summary>The screen is squat: popups shrink on such screens.</summary>
    bool NeedAdapt { get; }

    /// <summary>The light haptic tick of a button.</summary>
    void TouchFeedback();
}
