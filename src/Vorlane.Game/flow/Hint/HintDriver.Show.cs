using System.Globalization;
using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Services.Analytics;

namespace Vorlane.Game.Flow.Hint;

// Showing an answer, and taking it away again once the player acts on it.
public sealed partial class HintDriver
{
    public const string EventName = "hint_shown";

    public const string DeadEndMessage = "Take back the glowing item";
    public const string UnknownMessage = "No sure hint from here";

    private HintGhost? ghost;
    private HintGlow? glow;
    private ShortcutToast? toast;
    private ItemBasket? pointed;
    private float shownFor;

    /// <summary>The ghost standing now, the glow breathing now (a wardrobe, a basket's item or a placed item), the toast.</summary>
    public HintGhost? Ghost => ghost is { IsDestroyed: false } ? ghost : null;

    public HintGlow? Glow => glow is { IsDestroyed: false } ? glow : null;

    public ShortcutToast? Toast => toast;

    private void Show(GameManager manager, LevelHintAnswer answer, int frames)
    {
        var controller = manager.levelController!;
        Shown = answer;
        HintsShown++;
        shownFor = 0f;
        switch (answer.Kind)
        {
            case HintKind.Place:
                ShowPlace(controller, answer.Place!);
                break;
            case HintKind.PickBasket:
                ShowBasket(controller, answer.Basket);
                break;
            case HintKind.TakeBack:
                Say(manager, DeadEndMessage);
                if (answer.TakeBack >= 0 && HintState.PlacedItems(controller) is var items && answer.TakeBack < items.Count)
                {
                    glow = HintGlow.On(items[answer.TakeBack].SceneObject);
                }

                break;
            case HintKind.Unknown:
                Say(manager, UnknownMessage);
                break;
        }

        AnalyticsSinks.Write(World, GameEvents.Service, EventName, new JsonObject
        {
            ["level"] = GameManager.ShownLevel,
            ["kind"] = answer.Kind.ToString(),
            ["searches"] = hint?.Searches ?? 0,
            ["frames"] = frames,
        });
        World.Log.For("hint").Debug(string.Create(CultureInfo.InvariantCulture, $"hint: {answer.Kind} after {frames} frames, {answer.Tried} placements tried"));
    }

    // In the open wardrobe group the ghost stands on the cells; otherwise the wardrobe to open glows.
    private void ShowPlace(LevelController controller, SolverPlacement step)
    {
        var target = controller.wardrobes[step.Wardrobe - 1];
        if (controller.state == LevelState.Place && controller.IsOpenGroup(target) && controller.curBasket is { } basket)
        {
            var cells = step.Place.Cells.Select(cell => target.Cube(cell.X, cell.Y, cell.Z)).ToList();
            var path = basket.isReplaced ? string.Format(CultureInfo.InvariantCulture, "{0}Red_{1}", controller.RedPath, basket.skinIndex) : controller.RedPath + "Red";
            ghost = HintGhost.Stand(World, path, target, cells);
            return;
        }

        glow = HintGlow.On(controller.wardrobes[step.Opener - 1].SceneObject);
    }

    // The basket to pick breathes, shakes, gets the row's bouncing arrow, and the row slides to bring it into view.
    private void ShowBasket(LevelController controller, int index)
    {
        if (controller.basketController is not { } row || index < 0 || index >= row.baskets.Count)
        {
            return;
        }

        var basket = row.baskets[index];
        row.BringIntoView(basket);
        basket.ShakeBasket();
        basket.ShowArrow(true);
        pointed = basket;
        glow = HintGlow.On(basket.SceneObject);
    }

    private void Say(GameManager manager, string message)
    {
        if (manager.ui is { } hud)
        {
            toast ??= ShortcutToast.Build(hud);
            toast.Show(message, ShowSeconds);
        }
    }

    // A hint stays while the player has not acted on it: the same items in, the same basket up, the same wardrobe open.
    private void KeepOrClear(LevelController controller)
    {
        if (Ghost is null && Glow is null)
        {
            return;
        }

        shownFor += World.Clock.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds || askedAt is not { } asked || !Same(asked, HintState.Read(controller)))
        {
            Clear();
        }
    }

    private void Clear()
    {
        if (Ghost is { } standing)
        {
            SceneObject.Destroy(standing.SceneObject);
        }

        if (Glow is { } breathing)
        {
            SceneObject.Destroy(breathing);
        }

        // The row's own arrows (a drag with no basket up) are the row's to take down.
        if (pointed is { IsDestroyed: false } basket && GetComponent<GameManager>()?.levelController?.basketController is not { ArrowsShown: true })
        {
            basket.ShowArrow(false);
        }

        ghost = null;
        glow = null;
        pointed = null;
    }
}
