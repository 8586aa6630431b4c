using Vorlane.Game.Flow.Hint;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Level.Files;

namespace Vorlane.Game.Tests.Flow.Hint;

/// <summary>The hint in a real level scene: asked with H, shown where the solver says, and followed to the level's end.</summary>
public sealed class HintTests
{
    private static readonly Lazy<LevelTables> Tables = new(() => LevelTables.FromContent(RepositoryContent.Folder));

    [Fact]
    public void H_with_a_basket_up_in_the_open_wardrobe_stands_the_ghost_on_the_cells_the_hint_names_and_logs_it()
    {
        using var folder = new Harness.TempFolder();
        using var level = new HintLevel(1);
        AnalyticsSinks.DataFolder = folder.Path;
        var wardrobe = level.Controller.wardrobes[0];
        level.Open(wardrobe);
        var basket = level.Controller.basketController!.baskets.FindIndex(b => wardrobe.containsItem.Contains(b.type));
        Assert.True(level.PickBasket(basket));

        var answer = level.PressH();
        Assert.Equal(HintKind.Place, answer.Kind);
        var ghost = level.Hint.Ghost;
        Assert.NotNull(ghost);
        Assert.Same(level.Controller.wardrobes[answer.Place!.Wardrobe - 1], ghost.Wardrobe);
        Assert.Equal(answer.Place.Place.Cells.Select(c => (c.X, c.Y, c.Z)).Order(), ghost.Cells.Select(c => (c.x, c.y, c.z)).Order());
        Assert.All(ghost.Cells, cell => Assert.True(cell.isEmpty));

        // The same state asked of the solver directly gives the same cells: the scene is read as the solver models it.
        var file = LevelFile.Read(Path.Combine(RepositoryContent.Folder, PassTests.PathOf(1) + LevelFile.Extension));
        var direct = new LevelHint(file, Tables.Value).Next([], basket, 1);
        Assert.Equal(direct.Place!.Place.Cells, answer.Place.Place.Cells);

        // It breathes, and goes once the player picks another basket.
        var first = ghost.Opacity;
        level.Scene.RunFor(0.3);
        Assert.NotEqual(first, ghost.Opacity);
        var lines = File.ReadAllLines(Path.Combine(folder.Path, AnalyticsSinks.FileName)).Where(line => line.Contains("\"hint_shown\"", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains("\"kind\":\"Place\"", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"level\":1", lines[0], StringComparison.Ordinal);

        // Left alone it goes after a few seconds; asked again through the button it stands again, and stays.
        level.Scene.RunFor(HintDriver.ShowSeconds);
        Assert.Null(level.Hint.Ghost);
        var shown = level.Hint.HintsShown;
        level.Finger.Tap(level.ScreenPoint(level.Manager.hintButton!.SceneObject));
        Assert.True(level.Scene.Harness.Host.RunUntil(() => level.Hint.HintsShown > shown, 60));
        level.Scene.RunFor(1.0);
        Assert.NotNull(level.Hint.Ghost);

        var other = level.Controller.basketController.baskets.FindIndex(b => b != level.Controller.curBasket && wardrobe.containsItem.Contains(b.type) && b.Items.Count > 0);
        if (other >= 0)
        {
            level.PickBasket(other);
            Assert.Null(level.Hint.Ghost);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(36)]
    public void Doing_what_the_hint_shows_through_the_finger_finishes_the_level(int number)
    {
        using var level = new HintLevel(number);
        var total = level.ItemsLeft;
        for (var turn = 0; turn < total * 4 && level.ItemsLeft > 0; turn++)
        {
            var answer = level.PressH();
            switch (answer.Kind)
            {
                case HintKind.Place when level.Hint.Ghost is not null:
                    level.DragOntoGhost(answer.Place!);
                    break;
                case HintKind.Place:
                    // The wardrobe to open glows; another one open is left first.
                    var opener = level.Controller.wardrobes.Single(w => w.SceneObject == level.Hint.Glow!.SceneObject);
                    if (level.Controller.curWardrobe is not null)
                    {
                        level.Leave();
                    }

                    level.Open(opener);
                    break;
                case HintKind.PickBasket:
                    // Asked as the close-up was ending by itself (its group full), the hint goes with it: ask again.
                    if (!level.PickBasket(answer.Basket))
                    {
                        Assert.Null(level.Hint.Glow);
                    }

                    break;
                default:
                    Assert.Fail($"level {number} with {level.ItemsLeft} of {total} left: the hint says {answer.Kind}");
                    break;
            }
        }

        Assert.Equal(0, level.ItemsLeft);
        Assert.Equal(total, level.Controller.wardrobes.Sum(w => w.items.Count));

        // Only level 36's bottom drawer hides wholly behind the basket row once the camera is back in the overview.
        Assert.True(number == 36 || level.HiddenTaps == 0, $"{level.HiddenTaps} wardrobes the hint named could not be tapped");
        Assert.DoesNotContain("hint", level.Scene.Harness.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void At_a_dead_end_the_hint_says_so_and_the_item_that_made_it_glows()
    {
        var (number, good, bad) = DeadEnd();
        using var level = new HintLevel(number);
        var wardrobe = level.Controller.wardrobes[good.Opener - 1];
        level.Open(wardrobe);
        Assert.True(level.PickBasket(good.Basket));
        level.Lay(level.Controller.wardrobes[good.Wardrobe - 1], good);
        level.Lay(level.Controller.wardrobes[bad.Wardrobe - 1], bad);

        var answer = level.PressH();
        Assert.Equal(HintKind.TakeBack, answer.Kind);
        Assert.True(answer.Proven);
        Assert.Equal(1, answer.TakeBack);
        var items = HintState.PlacedItems(level.Controller);
        Assert.Same(items[1].SceneObject, level.Hint.Glow!.SceneObject);
        Assert.True(level.Hint.Toast is { IsShowing: true, Message: HintDriver.DeadEndMessage });

        // Taking it back ends the glow.
        level.Scene.RunFor(0.2);
        Assert.True(level.Hint.Glow!.Strength > 0f);
        items[1].SceneObject.GetComponent<Vorlane.Game.Items.ItemBase>()!.wardrobeBase!.ReduceFilledCubes(items[1].RevertToBasket());
        level.Scene.RunFor(0.5);
        Assert.Null(level.Hint.Glow);
    }

    // A shipped level's first planned placement, then one more of the same basket into the same wardrobe after which
    // the level can no longer be finished (proven, not merely out of budget).
    private static (int Level, SolverPlacement Good, SolverPlacement Bad) DeadEnd()
    {
        foreach (var number in new[] { 1, 3, 4, 5, 6, 7, 8 })
        {
            var file = LevelFile.Read(Path.Combine(RepositoryContent.Folder, PassTests.PathOf(number) + LevelFile.Extension));
            var good = LevelSolver.Solve(file, Tables.Value).Placements[0];
            if (file.Baskets[good.Basket].Objects.Count < 2)
            {
                continue;
            }

            var wardrobes = LevelSolver.Wardrobes(file, Tables.Value, out _)!;
            var target = wardrobes[good.Wardrobe - 1];
            target.Fill(good.Place, true);
            var row = Tables.Value.Items[good.Kind];
            foreach (var place in target.Candidates(new ItemSize(row.Length, row.Width, row.Height)))
            {
                var bad = good with { Place = place };
                var solution = LevelSolver.SolveFrom(file, Tables.Value, [good, bad], null, 200_000);
                if (!solution.Solved && !solution.Reason.StartsWith("gave up", StringComparison.Ordinal))
                {
                    return (number, good, bad);
                }
            }
        }

        throw new InvalidOperationException("no shipped level has a dead end one placement after its first");
    }
}
