using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The manager as the flow the level and its items talk to.
public sealed partial class GameManager : ILevelFlow
{
    SceneObject? ILevelFlow.PopupRoot => ui;

    Finger? ILevelFlow.GuideHand => finger;

    bool ILevelFlow.IsPrincessScene => princess;

    bool ILevelFlow.IsSpecialScene => special;

    TaskKind ILevelFlow.RunningTask => tasks.Kind;

    void ILevelFlow.ReturnToOverview(float delay, Action? callBack, bool hideBasket) => StartRoutine(MoveBackCamera(delay, callBack, hideBasket));
}
