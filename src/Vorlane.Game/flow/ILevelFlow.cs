using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

/// <summary>
/// What the wardrobes, baskets, items and the level controller need of the level scene's flow: where popups
/// go, the running task, the undo button, the progress and the praise. Level and item code reach the flow only
/// through this (<see cref="LevelFlow.Of"/>), never through the game manager itself.
/// </summary>
public interface ILevelFlow
{
    /// <summary>The HUD root; popups are made under it.</summary>
    SceneObject? PopupRoot { get; }

    /// <summary>The guide hand while guidance runs.</summary>
    Finger? GuideHand { get; }

    bool IsPrincessScene { get; }

    bool IsSpecialScene { get; }

    bool InTask { get; }

    TaskKind RunningTask { get; }

    /// <summary>An item of <paramref name="value"/> weight went in (positive) or back to its basket (negative).</summary>
    void ChangeProgress(float value);

    void ShowProgressBar();

    void ShowFinish(bool value, Action? callBack = null);

    void ChangeFinishState(bool green);

    void ShowEncourage();

    void ShowRevert(bool value, Action? callBack = null);

    /// <summary>Leaves undo mode: a basket was picked.</summary>
    void ReleaseRevertButton();

    void ShowRestart(bool value);

    void MoveDisplay(bool moveIn);

    void ShowCashParticle(int addCash, string par, Action? finishAction);

    void SetInTask(WardrobeBase wardrobe);

    void SetInTask(ItemBasket basket);

    void ShowTimer(int time);

    /// <summary>Returns from a close-up to the overview, then waits <paramref name="delay"/> and runs <paramref name="callBack"/>.</summary>
    void ReturnToOverview(float delay, Action? callBack, bool hideBasket);
}
