/*
 * Runs the level's state changes, the camera flights and the switching of which wardrobes take
 * touches. OpenWardrobeDoor goes through MoveCamera to Idle, where EnterIdle makes wardrobes
 * tappable; MoveCameraToTarget goes through MoveCamera to Place. BlockOtherWardrobes sets
 * curWardrobe, which the later steps read, and entering Idle records the visit and clears it. Init
 * needs the wardrobes list filled, because it gives each one its controller and a play record.
 */
using System.Collections;
using System.Numerics;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Level;

public sealed partial class LevelController
{
    private static readonly WaitSeconds CameraFlight = new(CameraSeconds);

    /// <summary>
    /// The new state is stored before the entry actions run, so code they call already sees it.
    /// Setting the same state again repeats its actions.
    /// </summary>
    public void SetState(LevelState value)
    {
        state = value;
        switch (value)
        {
            case LevelState.Idle:
                // Ends the visit before EnterIdle opens the wardrobes again: it needs curWardrobe
                // for the record and then sets it to null. With none open it returns at once.
                RecordPlayingData();
                EnterIdle();
                break;
            // With no open wardrobe the guard matches no case, so only the state value changes.
            case LevelState.Place when curWardrobe is not null:
                curWardrobe.StopAnim();
                curWardrobe.CheckRevertItem();
                foreach (var related in curWardrobe.relatedWardrobe)
                {
                    related.CheckRevertItem();
                }

                break;
            case LevelState.Revert:
                if (curWardrobe is not null)
                {
                    curWardrobe.BlockItems(false);
                    curWardrobe.PlayAnim();
                }

                basketController?.ReleaseSelect();
                break;
            case LevelState.MoveCamera:
                curWardrobe?.StopAnim();
                break;
        }
    }

    public void Init()
    {
        foreach (var each in wardrobes)
        {
            each.SetController(this);
            // TryAdd keeps an existing record, so running Init again loses no times, and wardrobes
            // with the same areaIndex share one record.
            playingDatas.TryAdd(each.areaIndex, new WardrobePlayingData());
        }

        BlockAllWardrobes(false);
    }

    /// <summary>The width over height of the screen the level cameras are framed for.</summary>
    public const float PortraitAspect = 0.5f;

    public void SetCamera(Vorlane.Engine.Cameras.Camera mainCamera)
    {
        camera = mainCamera;

        // The levels are framed for the 1:2 portrait screen; a narrower window keeps their sides in view.
        mainCamera.NarrowestAspect = PortraitAspect;
        CameraMoves.Place(mainCamera, defaultSettings);
    }

    /// <summary>The tap to start: the baskets come in and the camera flies to the overview, where wardrobes become tappable.</summary>
    public void OpenWardrobeDoor(Action? callBack)
    {
        basketController?.MoveInOutScreen(true, CameraSeconds, true);
        SetState(LevelState.MoveCamera);
        if (camera is null)
        {
            // Without a camera there is no flight to complete, so Idle and the callback follow at
            // once, in the same order as after a flight.
            SetState(LevelState.Idle);
            callBack?.Invoke();
            return;
        }

        CameraMoves.Fly(camera, closeSettings, CameraSeconds).OnComplete(() =>
        {
            SetState(LevelState.Idle);
            callBack?.Invoke();
        });
    }

    /// <summary>A wardrobe has opened: the camera flies into it; a request while the camera moves is ignored.</summary>
    public void MoveCameraToTarget(CameraSettings settings)
    {
        if (state == LevelState.MoveCamera)
        {
            return;
        }

        // Set before the routine starts, so a second request during the flight meets the guard
        // above.
        SetState(LevelState.MoveCamera);
        StartRoutine(MoveCamera(settings));
    }

    public void BlockOtherWardrobes(WardrobeBase opened)
    {
        LevelFlow.Of(World)?.ShowProgressBar();
        // Assigned before SizeOpenGroup and IsOpenGroup below, which both work from curWardrobe.
        curWardrobe = opened;
        basketController?.HideArrow();
        playingTime.StartRecord();
        // Drops the background time of an earlier visit, which would otherwise be subtracted from
        // this one. A visit of 40.2 s with 10 s in the background is recorded as 31, rounded up.
        backTime.ResetRecordTime();
        // With no kind selected, curData would be a blank ItemData; SetCurSelect sizes the group
        // once a basket is picked.
        if (redItem is not null || recordData is not null)
        {
            SizeOpenGroup();
        }

        foreach (var each in wardrobes)
        {
            each.BlockRaycast(IsOpenGroup(each));
        }
    }

    /// <summary>With true every closed wardrobe can be tapped; with false none can.</summary>
    public void BlockAllWardrobes(bool value)
    {
        foreach (var each in wardrobes)
        {
            each.BlockRaycast(value);
        }

        BlockAllWardrobesEvent(value);
    }

    public void BlockAllWardrobesEvent(bool value)
    {
        foreach (var each in wardrobes)
        {
            each.BlockEvent(value);
        }
    }

    private IEnumerator MoveCamera(CameraSettings settings)
    {
        LevelFlow.Of(World)?.MoveDisplay(false);
        basketController?.MoveInOutScreen(false, CameraSeconds, false);
        if (camera is not null)
        {
            CameraMoves.Fly(camera, settings, CameraSeconds);
        }

        // Waits as long as the flight takes. The wait also runs without a camera, so Place is
        // still reached.
        yield return CameraFlight;
        basketController?.MoveInOutScreen(true, 0.5f, false);
        if (!GameManager.GuidanceRunning)
        {
            LevelFlow.Of(World)?.ShowFinish(true);
            if (curWardrobe is { items.Count: > 0 })
            {
                LevelFlow.Of(World)?.ShowRevert(true);
            }
        }

        curWardrobe?.ActiveHideWardrobes(false);
        SetState(LevelState.Place);
    }

    private void EnterIdle()
    {
        if (GameManager.needGuide && GameManager.step < GameManager.GuideStep.Step10)
        {
            GuideIdle();
            return;
        }

        // At Step10 on level 2 nothing is switched on here; on other levels that step falls
        // through to the normal unlocking.
        if (GameManager.needGuide && GameManager.step == GameManager.GuideStep.Step10 && GameManager.level == 2)
        {
            return;
        }

        BlockAllWardrobes(true);
    }

    private void GuideIdle()
    {
        if (GameManager.step == GameManager.GuideStep.Step1 && wardrobes.Count > 0)
        {
            wardrobes[0].BlockEvent(true);
            wardrobes[0].BlockRaycast(true);
            GuideHints.TapWardrobe(World, wardrobes[0], new Vector3(180f, 250f, 0f));
        }
        else if (GameManager.step == GameManager.GuideStep.Step5 && wardrobes.Count > 2)
        {
            // Wardrobes 0 and 2 are shut off so that only the middle one of the first three
            // answers the guided tap; hence the check for more than two.
            foreach (var index in new[] { 0, 2 })
            {
                wardrobes[index].BlockEvent(false);
                wardrobes[index].BlockRaycast(false);
            }

            wardrobes[1].BlockEvent(true);
            wardrobes[1].BlockRaycast(true);
            GuideHints.TapWardrobe(World, wardrobes[1], new Vector3(100f, -250f, 0f));
        }
    }
}
