using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Hosting;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Modes;

namespace Vorlane.Game.Flow.Demo;

// The mannequin bonus level, played as a player would: taps, swipes that start on the board and cross several
// forms, one trip into the undressing mode and back, until every piece is worn.
internal sealed partial class DemoScript
{
    /// <summary>Height of a form's chest above its feet, where the demo touches it.</summary>
    private const float ChestHeight = 3.8f;

    private IEnumerator PlayMannequins(MannequinController level)
    {
        var scene = world.Scenes.ActiveScene;
        yield return Idle(0.2);
        if (level.WaitingForTap)
        {
            yield return WaitFor(() => sight.IsUsable(level.SceneHud?.tapToStart), SceneWait, "the mannequin level's start screen never took a tap");
            if (player.Failure is not null)
            {
                yield break;
            }

            yield return finger.Tap(sight.Center(level.SceneHud!.tapToStart!));
        }

        yield return Idle(0.5);

        // A swipe from the board between the first two forms over the other three.
        yield return PickBasket(level, "Underwear_A");
        yield return finger.Drag([Gap(level, 0), Chest(level, 1), Chest(level, 2), Chest(level, 3)]);
        yield return PickBasket(level, "Underwear_B");
        yield return finger.Tap(Chest(level, 0));
        yield return PickBasket(level, "Underpants_A");
        yield return finger.Tap(Chest(level, 0));
        yield return finger.Tap(Chest(level, 1));
        yield return Idle(0.4);

        // Into the undressing mode: both pieces come off the second form; then back to dressing it.
        yield return TapUndo(level);
        yield return finger.Tap(Chest(level, 1));
        yield return TapUndo(level);
        yield return PickBasket(level, "Underwear_A");
        yield return finger.Tap(Chest(level, 1));
        yield return PickBasket(level, "Underpants_A");
        yield return finger.Drag([Gap(level, 0), Chest(level, 1), Chest(level, 2)]);
        yield return PickBasket(level, "Underpants_B");
        yield return finger.Tap(Chest(level, 3));

        yield return WaitFor(() => GameManager.showSuccess, StepWait, "the mannequin level was not won with every piece worn");
        if (player.Failure is not null)
        {
            yield break;
        }

        var rate = level.CompleteClicked || level.NextRVClicked ? 1f : level.Rate;
        yield return CollectBonus(level, level.ui, MannequinController.SpecialKey, scene, rate);
    }

    private IEnumerator PickBasket(MannequinController level, string name)
    {
        if (level.SceneHud?.basketTex?.GetComponent<BasketViewInput>() is not { } view || level.Baskets.FirstOrDefault(b => b.SceneObject.Name == name) is not { } basket)
        {
            Fail("the mannequin level has no basket " + name);
            yield break;
        }

        yield return SlideToBasket(level.Baskets, basket, view);
        if (sight.BasketPoint(basket, view) is not { } point)
        {
            Fail($"the basket {name} never came into view");
            yield break;
        }

        yield return finger.Tap(point);
        yield return Idle(0.6);
    }

    private IEnumerator TapUndo(MannequinController level)
    {
        yield return WaitFor(() => sight.IsUsable(level.SceneHud?.revert), StepWait, "the undo button did not come out");
        if (player.Failure is null)
        {
            yield return finger.Tap(sight.Center(level.SceneHud!.revert!));
            yield return Idle(0.3);
        }
    }

    private static Vector2 Chest(MannequinController level, int form) =>
        HeadlessFinger.ScreenPointOf(level.camera!, level.Manikins[form].Transform.Position + new Vector3(0f, ChestHeight, 0f));

    // The board shows between two forms.
    private static Vector2 Gap(MannequinController level, int left)
    {
        var middle = (level.Manikins[left].Transform.Position + level.Manikins[left + 1].Transform.Position) / 2f;
        return HeadlessFinger.ScreenPointOf(level.camera!, middle + new Vector3(0f, ChestHeight, 0f));
    }
}
