using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    protected virtual void OnPointerDown(PointerEventData data, SceneObject go) => ClearNumOfGroup();

    protected virtual void OnBeginDrag(PointerEventData data, SceneObject go)
    {
        if (State == LevelState.Revert)
        {
            OnDrag(data, go);
        }
    }

    /// <summary>
    /// The hit a placing drag may lay an item at: the level places, the finger is over something and the
    /// controller lets this wardrobe take the selected basket's kind; otherwise the red preview is put away.
    /// </summary>
    protected bool TryPlacingHit(PointerEventData data, out RaycastResult hit)
    {
        hit = data.PointerCurrentRaycast;
        if (State != LevelState.Place)
        {
            return false;
        }

        if (!hit.IsValid || controller is null || !controller.CanPlaceItem(this))
        {
            NudgeWhenNoBasket(hit);
            controller?.HideRed();
            return false;
        }

        return true;
    }

    /// <summary>A drag over the open group with no basket picked places nothing: point the player at the baskets it takes.</summary>
    protected void NudgeWhenNoBasket(RaycastResult hit)
    {
        if (hit.IsValid && controller is { curBasket: null, curWardrobe: { } open } && controller.IsOpenGroup(this))
        {
            controller.basketController?.NudgeAccepted(open);
        }
    }

    /// <summary>In undo mode, sends back the item under the finger when nothing rests on it. The kinds lay items in Place.</summary>
    protected virtual void OnDrag(PointerEventData data, SceneObject go)
    {
        if (State != LevelState.Revert)
        {
            return;
        }

        var item = ItemUnder(data.PointerCurrentRaycast);
        if (item is null || !CanRevertItem(item))
        {
            return;
        }

        // The item may stand in a related wardrobe; its own wardrobe counts the freed cells.
        var owner = item.wardrobeBase ?? this;
        owner.ReduceFilledCubes(item.RevertToBasket());
    }

    protected virtual void OnPointerUp(PointerEventData data, SceneObject go)
    {
        switch (State)
        {
            case LevelState.Revert:
                CheckRevertItem();
                ClearNumOfRelated();
                break;
            case LevelState.Place:
                num = 0;
                ClearNumOfRelated();
                controller?.HideRed();
                break;
        }
    }

    protected virtual void OnPointerClick(PointerEventData data, SceneObject go)
    {
        switch (State)
        {
            case LevelState.Revert:
                OnDrag(data, go);
                CheckRevertItem();
                foreach (var related in relatedWardrobe)
                {
                    related.CheckRevertItem();
                }

                break;
            case LevelState.Place:
                OnDrag(data, go);
                controller?.HideRed();
                break;
            case LevelState.Idle:
                OnIdleClick();
                break;
        }
    }

    public void ClearNum()
    {
        num = 0;
        dir = Vector3.One;
    }

    /// <summary>A tap on the closed wardrobe: a lock asks for its video, a pending task announces itself, else the wardrobe opens.</summary>
    private void OnIdleClick()
    {
        if (isRv)
        {
            OfferUnlockVideo(ERewardVideoType.OpenWardrobe, VideoUnlockCash, VideoUnlockParticle);
            return;
        }

        if (task && !tasked)
        {
            LevelFlow.Of(World)?.SetInTask(this);
            Utils.ActiveObj(lockObj, false);
            TimeChallenge.Show(LevelFlow.Of(World)?.PopupRoot, true, StartTask);
        }
        else if (taskLock)
        {
            OfferUnlockVideo(ERewardVideoType.OpenTaskWardrobe, TaskUnlockCash, string.Empty);
            return;
        }

        OpenWardrobe(true);
        if (GameManager.needGuide && GameManager.step == GameManager.GuideStep.Step1)
        {
            GameManager.EndStep(GameManager.GuideStep.Step2);
        }
        else if (GameManager.needGuide && GameManager.step == GameManager.GuideStep.Step5)
        {
            GameManager.EndStep(GameManager.GuideStep.Step6);
        }
    }

    private void OfferUnlockVideo(ERewardVideoType offer, int cash, string particle) =>
        RewardedVideos.Show(
            offer,
            () => controller?.BlockAllWardrobes(false),
            rewarded =>
            {
                if (rewarded)
                {
                    StartRoutine(PlayRvAnim(cash, particle));
                }
                else
                {
                    controller?.BlockAllWardrobes(true);
                }
            });

    private void ClearNumOfGroup()
    {
        num = 0;
        dir = Vector3.One;
        ClearNumOfRelated();
    }

    private void ClearNumOfRelated()
    {
        foreach (var related in relatedWardrobe)
        {
            related.ClearNum();
        }
    }
}
