/*
 * Turns pointer events on the baskets into either a sideways drag of the row or a pick. The press
 * records the row's position and the finger's world x, a drag moves the row relative to both and
 * sets moved, and a click goes on only if moved is false. Pick keeps select, the basket's selected
 * state and levelController in step, and ends two of the guide's steps.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Game.Flow;
using Vorlane.Game.Services.Ads;
using static Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Items;

public sealed partial class BasketController
{
    private void OnPointerDown(PointerEventData data, SceneObject go)
    {
        if (LevelFlow.Of(World)?.RunningTask == Flow.Hud.TaskKind.Basket)
        {
            return;
        }

        moved = false;
        defaultPos = Transform.Position;
        pressPos = TouchWorldX(data, go);
    }

    /// <summary>Begin-drag and every drag: the row follows the finger sideways, within <see cref="moveLimit"/>.</summary>
    private void OnDrag(PointerEventData data, SceneObject go)
    {
        if (LevelFlow.Of(World)?.RunningTask == Flow.Hud.TaskKind.Basket)
        {
            return;
        }

        moved = true;
        // Measured from the press and not from the last event, so clamping loses nothing: with the
        // row at 0, a press at 2 and an upper limit of 2, a finger at 5 gives 3, clamped to 2, and
        // back at 3 gives 1.
        var x = defaultPos.X + (TouchWorldX(data, go) - pressPos);
        x = MathF.Max(MathF.Min(x, moveLimit.Y), moveLimit.X);
        Transform.Position = defaultPos with { X = x };
        // The first drag at this step completes the guide and stores that; clearing needGuide
        // keeps the block from running again.
        if (needGuide && level == 2 && step == GuideStep.Step10)
        {
            LogStepEnded(GuideStep.Step10);
            needGuide = false;
            LevelFlow.Of(World)?.GuideHand?.HideFinger();
            World.Store.SetInt(NoviceGuidanceKey, 1);
            levelController?.BlockAllWardrobes(true);
            LevelFlow.Of(World)?.ShowRestart(true);
        }
    }

    private void OnPointerClick(PointerEventData data, SceneObject go)
    {
        if (moved)
        {
            return;
        }

        // The touched object is a child of the basket, so the component is looked up on its
        // parent.
        var basket = go.Transform.Parent?.SceneObject.GetComponent<ItemBasket>();
        if (basket is null)
        {
            return;
        }

        // A basket with a replacement skin index is picked only from the video's callback; without
        // a reward the selection stays as it was.
        if (basket.replaceSkinIndex != 0)
        {
            RewardedVideos.Show(ERewardVideoType.GetDisplaySkin, null, rewarded =>
            {
                if (rewarded)
                {
                    Pick(basket);
                }
            });
            return;
        }

        Pick(basket);
    }

    private void Pick(ItemBasket basket)
    {
        basket.ClearDefault();
        // Up to Step6 of a running guide the arrows stay up; the Step6 branch below hides them
        // once a pointed-at basket is picked.
        if (!(GuidanceRunning && step <= GuideStep.Step6))
        {
            HideArrow();
        }

        if (select is not null)
        {
            select.Selected(false);
            // Picking the selected basket again puts it down, and returning here keeps that from
            // ending a guide step.
            if (select == basket)
            {
                select = null;
                levelController?.ClearSelect();
                return;
            }
        }

        if (needGuide && step == GuideStep.Step2)
        {
            EndGuideStep();
        }
        else if (needGuide && step == GuideStep.Step6 && (IndexOf(basket) is 1 or 2))
        {
            HideArrow();
            EndGuideStep();
        }

        select = basket;
        basket.Selected(true);
        levelController?.SetCurSelect(basket);
    }

    /// <summary>Drops the selection (undo mode, a lost basket task).</summary>
    public void ReleaseSelect()
    {
        if (select is null)
        {
            return;
        }

        // BlockRaycastAll does nothing during a basket task, so this basket's interrupt is lifted
        // directly.
        if (LevelFlow.Of(World)?.RunningTask == Flow.Hud.TaskKind.Basket)
        {
            select.uguiEvent?.SetInterrupt(false);
        }

        select.Selected(false);
        select = null;
        levelController?.ClearSelect();
    }

    private void EndGuideStep()
    {
        BlockRaycastAll(true);
        EndStep(step + 1);
    }

    private int IndexOf(ItemBasket basket) => baskets.IndexOf(basket);

    /// <summary>The world x under the finger, at the touched object's distance from the basket camera.</summary>
    private float TouchWorldX(PointerEventData data, SceneObject go)
    {
        // Without a camera this is the raw screen x; press and drag both use it, so their
        // difference still matches.
        if (basketCamera is null)
        {
            return data.Position.X;
        }

        var depth = Vector3.Distance(basketCamera.Transform.Position, go.Transform.Position);
        return basketCamera.ScreenToWorldPoint(new Vector3(data.Position, depth)).X;
    }
}
