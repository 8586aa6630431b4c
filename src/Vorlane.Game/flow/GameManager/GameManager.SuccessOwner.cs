using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Flow;

// What the success screen asks of the manager.
public sealed partial class GameManager : ISuccessOwner
{
    void ISuccessOwner.PayOut(int amount, Action finished) => StartRoutine(DelayAddCash(amount, string.Empty, finished));
}
