using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow.Hud;

/// <summary>What every HUD component asks of the level controller that owns it.</summary>
public interface IHudOwner
{
    World World { get; }

    /// <summary>The completion sequence or the success screen runs; buttons stop coming out.</summary>
    bool ShowingSuccess { get; }

    /// <summary>The haptic tick of a press.</summary>
    void Feedback();

    void PlaySound(string key);
}
