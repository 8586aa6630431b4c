/*
 * Lets the demo visit the level's showcase while the level is idle and reports how many placed
 * items changed. PlayLevel asks WantsShowcase on its idle passes and runs VisitShowcase in place
 * of a wardrobe step when it says yes. The two share showcaseVisited, which PlayLevel clears at
 * the start of a level, so one level gets one visit. A wait that runs out is seen only through
 * player.Failure, so the visit tests that after its waits.
 */
using System.Collections;
using System.Globalization;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Demo;

// The display room, when the demo takes offers: once some of the showcase's kind stand in a wardrobe (or most of the
// level is done), tap the showcase, take the skin for its video, and look at what it did to the placed items.
internal sealed partial class DemoScript
{
    private const double DisplayWait = 4;

    private bool showcaseVisited;

    /// <summary>Turns the game's offers down, or takes them.</summary>
    public DemoOffers Offers => player.Offers;

    private bool WantsShowcase(GameManager manager)
    {
        // The pattern on Purchased also rejects a missing display, so the code after this test can
        // use it without a null check.
        if (Offers != DemoOffers.Take || showcaseVisited || manager.display is not { Purchased: false } display || !display.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        return Placed(manager, display.type).Count > 0 || manager.GetPercentProgress() >= 0.9f;
    }

    private IEnumerator VisitShowcase(GameManager manager)
    {
        // Set before anything can go wrong, so a visit that ends early is not started again on the
        // next idle pass.
        showcaseVisited = true;
        var display = manager.display!;
        var controller = manager.levelController!;
        var camera = manager.camera ?? controller.camera;
        if (camera is null || sight.ShowcaseTapPoint(display, camera) is not { } point)
        {
            world.Log.Debug("demo: the showcase shows nowhere a tap reaches");
            yield break;
        }

        // Must be taken before the tap, because the report compares it with the list after the
        // video.
        var before = Placed(manager, display.type);
        var skin = display.SkinKey;
        yield return Touch(point);
        yield return WaitFor(() => sight.IsUsable(manager.getSkin), DisplayWait, "the showcase's buttons did not come out");
        if (player.Failure is not null)
        {
            yield break;
        }

        yield return Touch(sight.Center(manager.getSkin!));
        // WaitFor tests its condition at once, so without this pause it could pass before the
        // video has appeared.
        yield return Idle(0.2);
        yield return WaitFor(() => !IsVideoPlaying(), VideoWait, "the showcase's video never closed");
        if (player.Failure is not null)
        {
            yield break;
        }

        if (!display.Purchased && sight.IsUsable(manager.goBack))
        {
            world.Log.Debug("demo: the showcase's video gave no skin; going back");
            yield return Touch(sight.Center(manager.goBack!));
        }

        yield return WaitFor(() => !manager.AtDisplay && controller.state == LevelState.Idle, DisplayWait, "the camera did not come back from the showcase");
        if (player.Failure is not null || !display.Purchased)
        {
            yield break;
        }

        var after = Placed(manager, display.type);
        // An item counts as changed when it was not in the earlier list: three new objects among
        // four give "3 of 4".
        var changed = after.Count(item => !before.Contains(item));
        player.Report(string.Create(CultureInfo.InvariantCulture, $"demo: took the showcase skin {skin} in level {GameManager.ShownLevel}: {changed} of {after.Count} placed items re-dressed"));
    }

    private static List<ItemBase> Placed(GameManager manager, ItemType kind) =>
        manager.levelController?.wardrobes.SelectMany(w => w.items).Where(item => item.type == kind && !item.IsDestroyed).ToList() ?? [];
}
