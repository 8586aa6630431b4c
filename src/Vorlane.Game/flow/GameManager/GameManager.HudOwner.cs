using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// What every HUD component asks of the manager.
public sealed partial class GameManager : IHudOwner
{
    bool IHudOwner.ShowingSuccess => showSuccess;

    void IHudOwner.Feedback() => TouchFeedback();

    void IHudOwner.PlaySound(string key) => PlaySound(key);
}
