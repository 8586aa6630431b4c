using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The novice guidance of the first two levels: the steps, the hand, and what each step does as it starts. The
// actions that end the steps live where they happen (wardrobes, baskets, items, the undo and finish buttons).
public sealed partial class GameManager
{
    public enum GuideStep
    {
        None = 0,
        Step1 = 1,
        Step2 = 2,
        Step3 = 3,
        Step4 = 4,
        Step5 = 5,
        Step6 = 6,
        Step7 = 7,
        Step8 = 8,
        Step9 = 9,
        Step10 = 10,
    }

    public const string GuideLogCategory = "guide";
    public const string StepStartedLog = "开启新手引导步骤:";
    public const string StepEndedLog = "结束新手引导步骤:";

    public static bool needGuide
    {
        get => Run.needGuide;
        set => Run.needGuide = value;
    }

    public static GuideStep step
    {
        get => Run.step;
        set => Run.step = value;
    }

    /// <summary>The guide hand; made only while guidance runs.</summary>
    public Finger? finger;

    /// <summary>Guidance counts as running up to Step9; at Step10 it has done its teaching.</summary>
    public static bool GuidanceRunning => needGuide && step <= GuideStep.Step9;

    /// <summary>
    /// At level creation: guidance runs on the first pass's levels 1 and 2 until the level-2 drag has stored it done.
    /// Level 1 starts the script from the beginning; level 2 starts at its last step, the drag along the basket row.
    /// </summary>
    public void InitNoviceGuidance()
    {
        // A bonus scene keeps the main level's number, but it is no first level to teach on.
        needGuide = World.Store.GetInt(NoviceGuidanceKey, 0) == 0 && loop == 0 && level <= 2 && !special;
        if (!needGuide)
        {
            return;
        }

        if (!GuideFits())
        {
            // Played unguided, the level can still be skipped or left; guided, a step nobody can do would trap the player.
            needGuide = false;
            World.Log.For(GuideLogCategory).Warning("level " + level + " cannot be played the way the guidance teaches; it runs unguided");
            return;
        }

        finger = Utils.InstantiateDump(Finger.TemplatePath, ui)?.GetComponent<Finger>();
        finger?.Transform.SetAsLastSibling();
        step = level == 1 ? GuideStep.Step1 : GuideStep.Step10;
        World.Log.For(GuideLogCategory).Info("guidance runs from " + step);
    }

    // Level 1's steps open its rail and then its shelf and fill them from the first three baskets; level 2's drags the
    // row. A level built otherwise, or whose tables could not be read, cannot be played that way.
    private bool GuideFits()
    {
        if (levelController is not { basketController: { } row } controller)
        {
            return false;
        }

        var baskets = row.baskets;
        if (level == 2)
        {
            return baskets.Count > 0;
        }

        var wardrobes = controller.wardrobes;
        return wardrobes.Count >= 3 && baskets.Count >= 3 && wardrobes[0] is Level.ArrayedWardrobe && wardrobes[1] is Level.StackedWardrobe
            && Takes(wardrobes[0], baskets[0]) && Takes(wardrobes[1], baskets[1]) && Takes(wardrobes[1], baskets[2]);
    }

    private static bool Takes(Level.WardrobeBase wardrobe, Items.ItemBasket basket) =>
        wardrobe.HasTableRow && wardrobe.containsItem.Contains(basket.type)
        && Shell.Config.ItemsTemplateData.Instance?.Tem(basket.type.ToString()) is not null;

    public static void SetStep(GuideStep guideStep)
    {
        World.Current.Log.For(GuideLogCategory).Info(StepStartedLog + guideStep);
        var manager = Instance;
        manager?.finger?.HideFinger();
        manager?.StartStep(guideStep);
        step = guideStep;
    }

    /// <summary>Ends the current step with its log line and starts <paramref name="next"/>.</summary>
    public static void EndStep(GuideStep next)
    {
        LogStepEnded(step);
        SetStep(next);
    }

    public static void LogStepEnded(GuideStep ended) => World.Current.Log.For(GuideLogCategory).Info(StepEndedLog + ended);

    // What a step shows as it starts; the others show their hints when the level or the basket row gets there.
    private void StartStep(GuideStep guideStep)
    {
        var open = levelController?.curWardrobe;
        switch (guideStep)
        {
            case GuideStep.Step3 when open is not null:
                GuideHints.SlideAcross(World, open, new Vector3(0f, 200f, 0f), new Vector3(400f, 200f, 0f));
                break;
            case GuideStep.Step4:
                MoveFinishButton(true, () => TapWhileStep(GuideStep.Step4, finish, NeedAdapt ? -125f : -275f));
                break;
            case GuideStep.Step7 when open is not null:
                GuideHints.SlideAcross(World, open, new Vector3(0f, 25f, 0f), new Vector3(400f, 25f, 0f));
                break;
            case GuideStep.Step8:
                undo.ShowGuidedLook();
                MoveRevertButton(true, () => TapWhileStep(GuideStep.Step8, revert, NeedAdapt ? -275f : -480f));
                break;
            case GuideStep.Step9 when open is not null:
                GuideHints.SlideOverItems(World, open, new Vector3(-10f, 25f, 0f), new Vector3(350f, 25f, 0f));
                break;
            case GuideStep.Step10:
                if (GetPercentProgress() >= Star1Height)
                {
                    ShowNext(true);
                }

                ShowFinish(true);
                levelController?.basketController?.ShowGuideArrow();
                levelController?.basketController?.BlockRaycastAll(false);
                StartRoutine(ShowNextRV());
                break;
        }
    }

    // The button's slide ended: point at it, unless the player has already moved on.
    private void TapWhileStep(GuideStep expected, Base.Events.UGUIEvent? button, float fallbackY)
    {
        if (needGuide && step == expected)
        {
            GuideHints.TapButton(World, button, new Vector3(275f, fallbackY, 0f));
        }
    }
}
