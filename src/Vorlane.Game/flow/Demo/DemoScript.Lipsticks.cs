using System.Collections;
using System.Numerics;
using Vorlane.Engine.Hosting;
using Vorlane.Game.Modes;

namespace Vorlane.Game.Flow.Demo;

// The lipstick bonus level, played as a player would: on the first visit it taps where the guide hand taps,
// then it takes any lipstick that is out of place and swaps it with the one standing on its numbered place.
internal sealed partial class DemoScript
{
    /// <summary>Height above a lipstick's foot where the demo touches it: on its cap.</summary>
    private const float CapHeight = 0.8f;

    private IEnumerator PlayLipsticks(LipStickController level)
    {
        var scene = world.Scenes.ActiveScene;
        yield return Idle(0.2);
        if (level.WaitingForTap)
        {
            yield return WaitFor(() => sight.IsUsable(level.SceneHud?.tapToStart), SceneWait, "the lipstick level's start screen never took a tap");
            if (player.Failure is not null)
            {
                yield break;
            }

            yield return finger.Tap(sight.Center(level.SceneHud!.tapToStart!));
        }

        yield return Idle(0.5);
        while (LipStickController.needGuide && player.Failure is null)
        {
            // Where the guide hand presses, twice: the lipstick to lift, then the one to swap it with.
            yield return WaitFor(() => level.GuideFinger is { Shown: true }, StepWait, "the guide hand did not show the lipstick to take");
            if (player.Failure is not null)
            {
                yield break;
            }

            yield return finger.Tap(level.GuideFinger!.TipOnScreen);
            yield return Idle(0.4);
            yield return WaitFor(() => !level.Exchanging, StepWait, "the guided swap did not land");
        }

        var swaps = 0;
        while (!GameManager.showSuccess && player.Failure is null)
        {
            var misplaced = level.Lipsticks.FirstOrDefault(s => !s.Correct);
            if (misplaced is null)
            {
                break;
            }

            var onPlace = level.Lipsticks.FirstOrDefault(s => s != misplaced && Vector3.DistanceSquared(s.Transform.LocalPosition, misplaced.Place) < 1e-4f);
            if (onPlace is null || ++swaps > level.Lipsticks.Count)
            {
                Fail("the lipstick level has a lipstick whose place nobody stands on");
                yield break;
            }

            yield return finger.Tap(Cap(level, misplaced));
            yield return Idle(level.upTime + 0.1);
            yield return finger.Tap(Cap(level, onPlace));
            yield return Idle(0.1);
            yield return WaitFor(() => !level.Exchanging, StepWait, "a swap of two lipsticks did not land");
        }

        yield return WaitFor(() => GameManager.showSuccess, StepWait, "the lipstick level was not won with every lipstick home");
        if (player.Failure is not null)
        {
            yield break;
        }

        var rate = level.CompleteClicked || level.NextRVClicked ? 1f : level.Rate;
        yield return CollectBonus(level, level.ui, LipStickController.SpecialKey, scene, rate);
    }

    // Tapped where it is drawn: its cap, lifted or not.
    private static Vector2 Cap(LipStickController level, LipStick stick) =>
        HeadlessFinger.ScreenPointOf(level.camera!, stick.Transform.Position + new Vector3(0f, CapHeight, 0f));
}
