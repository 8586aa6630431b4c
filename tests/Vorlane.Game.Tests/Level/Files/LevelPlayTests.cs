/*
 * Builds levels on a LevelStage and checks them as running objects, from the wiring LevelBuilder
 * leaves behind to the progress after items are placed. Some tests only inspect the built tree;
 * those that tap, drag or place items call Start first and then RunFor, because camera moves,
 * slides and settling take game time. The solver test joins both halves of the code: LevelSolver
 * plans from the file, and LevelReplay carries the plan out on the stage's controller, so file and
 * built level must number their wardrobes alike.
 */
using System.Numerics;
using Vorlane.Engine.Physics;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The shipped levels built from their files: their layout, their solutions played through the real wardrobes, and a player's first moves.</summary>
public sealed class LevelPlayTests
{
    public static TheoryData<string> Levels => ShippedLevelTests.Levels;

    [Fact]
    public void LevelOneIsLaidOutAsALevelObjectWithItsWardrobesSizedFromTheirRows()
    {
        using var stage = new LevelStage("Prefabs/LevelB/level1_b");
        var controller = stage.Controller;

        Assert.Equal("level1_b", controller.LevelName);
        var container = stage.Root.Transform.Find(LevelController.WardrobesName)!;
        Assert.Equal(["1", "2", "3"], container.Children.Select(child => child.Name));
        // The controller's list must follow the order of the children, since a wardrobe's number
        // in a level file is its position in this list plus one.
        Assert.Equal(container.Children.Select(child => child.SceneObject.GetComponent<WardrobeBase>()), controller.wardrobes);
        Assert.Equal([typeof(ArrayedWardrobe), typeof(StackedWardrobe), typeof(StackedWardrobe)], controller.wardrobes.Select(w => w.GetType()));
        Assert.Equal([(1, 8f, 2f, 3f), (2, 8f, 2f, 2f), (3, 8f, 2f, 1f)], controller.wardrobes.Select(w => (w.areaIndex, w.settings.Length, w.settings.Width, w.settings.Height)));
        Assert.Equal([ItemType.Dress], controller.wardrobes[0].containsItem);
        Assert.Equal((1f, 2f, 3f), (controller.wardrobes[0].minSize.Length, controller.wardrobes[0].minSize.Width, controller.wardrobes[0].minSize.Height));

        var rail = (ArrayedWardrobe)controller.wardrobes[0];
        Assert.NotNull(rail.touchCollider_back);
        // The object that takes the tap is the "click" child of the rail's collider object, and
        // its box is the rail's clickCollider. It is the object switched off while the rail is
        // open.
        Assert.Same(rail.colliderObj!.Transform.Find("click")!.SceneObject, rail.eventCollider);
        Assert.Same(rail.eventCollider!.GetComponent<BoxCollider>(), rail.clickCollider);

        var holder = stage.Root.Transform.Find(LevelController.BasketName)!;
        Assert.Equal(new Vector3(0f, 0f, -100f), holder.LocalPosition);
        var baskets = controller.basketController!;
        Assert.Same(holder, baskets.Transform.Parent);
        Assert.Equal([ItemType.Dress, ItemType.Towel, ItemType.Tshirt], baskets.baskets.Select(b => b.type));
        // The names repeat from 1 to 4, so the eight dresses come from four templates used twice.
        Assert.Equal(["1", "2", "3", "4", "1", "2", "3", "4"], baskets.baskets[0].itemNode!.Children.Select(child => child.Name));
        // Three baskets stand 9.5 apart, centred on zero.
        Assert.Equal([-9.5f, 0f, 9.5f], baskets.baskets.Select(b => b.Transform.LocalPosition.X));
        // The basket camera draws this one layer only, so a child left on another layer, even an
        // inactive one, would be missing from the basket row once shown.
        Assert.All(holder.SceneObject.GetComponentsInChildren<Engine.Core.Transform>(includeInactive: true), t => Assert.Equal(LevelBuilder.BasketLayer, t.SceneObject.Layer));
        Assert.Equal(1 << LevelBuilder.BasketLayer, stage.BasketCamera.CullingMask);
        Assert.Empty(stage.Play.Harness.Errors);
    }

    [Fact]
    public void AFileJoinsRelatedWardrobesHidesObjectsLeavesPartsOutAndStandsItsShowcase()
    {
        using var stage = new LevelStage("Prefabs/LevelB/level1_b");
        // A second level, parsed from text and built into the world of the first. It packs into a
        // few lines the optional properties that level one's checks leave out.
        var file = LevelFile.Parse("""
            {
              "furniture": [ { "name": "Body", "piece": "Prefabs/Furniture/Cabinet_4x1x4", "without": ["door_left"] } ],
              "decor": [ { "name": "Sign", "shape": "roundedBox", "size": [2, 1, 0.2], "round": 0.05, "color": "#F7B9C4" } ],
              "wardrobes": [
                { "kind": "arrayed", "piece": "Prefabs/Furniture/Rail_4x1x3", "accepts": ["Dress"], "related": [2], "hide": ["Furniture/Body", "Decor/Sign"] },
                { "kind": "celled", "piece": "Prefabs/Furniture/Drawer_4x1x1", "accepts": ["Socks"], "motion": { "position": [0, 0, -2] } }
              ],
              "baskets": [ { "kind": "Dress", "objects": ["2"] } ],
              "showcase": { "kind": "Dress", "skin": 1, "position": [6, 0, 0] }
            }
            """, "wiring1.level.json");

        var root = LevelBuilder.Build(stage.World, file);
        var controller = root.GetComponent<LevelController>()!;
        var (rail, drawer) = (controller.wardrobes[0], controller.wardrobes[1]);

        // The file's "related": [2] counts from 1, so it means the second wardrobe, the drawer.
        Assert.Equal([drawer], rail.relatedWardrobe);
        // Hidden objects are given by path in the file, such as Furniture/Body, and end up as
        // references to the objects themselves.
        Assert.Equal(["Body", "Sign"], rail.hideWardrobes.Select(hidden => hidden.Name));
        Assert.Null(root.Transform.Find("Furniture/Body/door_left"));
        // The other door is checked too, so the test fails if "without" drops more than the part
        // it names.
        Assert.NotNull(root.Transform.Find("Furniture/Body/door_right"));
        Assert.NotNull(root.Transform.Find("Decor/Sign")!.SceneObject.GetComponent<Engine.Rendering.MeshRenderer>());
        Assert.True(drawer.move);
        // The position under "motion" becomes movePos unchanged, and having a motion sets the move
        // flag.
        Assert.Equal(new Vector3(0f, 0f, -2f), drawer.movePos);
        Assert.Null(rail.clapboard);
        Assert.Null(rail.Transform.Find("clapboard"));
        var display = root.Transform.Find(LevelBuilder.ShowcaseName)!.SceneObject.GetComponent<Vorlane.Game.Flow.Display>()!;
        Assert.Equal((ItemType.Dress, 1), (display.type, display.index));
        Assert.Equal(new Vector3(6f, 0f, 0f), display.Transform.LocalPosition);
    }

    [Fact]
    public void ThePrincessLevelReadsThePrincessTableAndItsTopBoardHidesThePlaqueWhileOpen()
    {
        using var stage = new LevelStage("Prefabs/NewPrincessLevel/level1_npl");
        var controller = stage.Controller;
        Assert.True(controller.princess);
        Assert.Equal([1, 2, 3], controller.wardrobes.Select(w => w.areaIndex));
        Assert.Equal(6f, controller.wardrobes[0].settings.Length);
        var board = controller.wardrobes[0].clapboard!;
        Assert.Equal(WardrobeBase.PrincessClapboardName, board.SceneObject.Name);
        Assert.Equal("princess_Opaque", board.SharedMaterial!.Name);
        var plaque = Vorlane.Game.Shell.Utils.FindGameobjectByName(stage.Root, LevelController.DecorateName)!;

        stage.Start();
        // The plaque goes only while the wardrobe is open, so the test opens it as a player would
        // and lets the opening finish before looking.
        stage.Play.Harness.Finger.Tap(stage.OnMain(controller.wardrobes[0].Transform.Position));
        stage.Play.RunFor(1.3);

        Assert.Equal(LevelState.Place, controller.state);
        Assert.False(plaque.ActiveSelf);
        Assert.Empty(stage.Play.Harness.Errors);
    }

    [Fact]
    public void LevelThreesDrawerSlidesOutWhenOpened()
    {
        using var stage = new LevelStage("Prefabs/LevelB/level3_b");
        // The test depends on the third wardrobe of the file being the drawer; IsType fails here
        // if the order changes, before a tap lands on something else.
        var drawer = Assert.IsType<CelledWardrobe>(stage.Controller.wardrobes[2]);
        Assert.True(drawer.move);

        stage.Start();
        stage.Play.Harness.Finger.Tap(stage.OnMain(drawer.Transform.Position + new Vector3(0f, 0f, -1f)));
        stage.Play.RunFor(1.3);

        Assert.Same(drawer, stage.Controller.curWardrobe);
        // movePos is a local position, and the drawer must stand on it exactly, so the slide has
        // to end within the 1.3 seconds.
        Assert.Equal(drawer.movePos, drawer.Transform.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheSolversPlanPlayedThroughTheRealWardrobesFillsTheCellsItSaysAndReaches100Percent(string path)
    {
        using var stage = new LevelStage(path);
        stage.Start();
        var file = LevelFile.Read(Path.Combine(RepositoryContent.Folder, path + LevelFile.Extension));
        // The tables come from the stage's world, so the solver plans with the data the running
        // game uses.
        var solution = LevelSolver.Solve(file, LevelTables.FromWorld(stage.World));
        Assert.True(solution.Solved, solution.ToString());

        foreach (var step in solution.Placements)
        {
            var item = LevelReplay.Place(stage.Controller, step);
            // A null item means the real wardrobe refused a step the solver allowed. The test
            // stops at the first one, as later steps may rest on it.
            Assert.True(item is not null, $"{step} was refused\n{stage.Play.Harness.Errors}");
            var wardrobe = stage.Controller.wardrobes[step.Wardrobe - 1];
            // Checked right after each step, so a difference between planned and filled cells is
            // pinned to the step that caused it.
            Assert.All(step.Place.Cells, cell => Assert.False(wardrobe.Cube(cell.X, cell.Y, cell.Z).isEmpty));
            Assert.Equal(step.Kind, item!.GetComponent<ItemBase>()!.type.ToString());
        }

        stage.Play.RunFor(0.5);
        Assert.Equal(stage.TotalWeight, stage.Play.Manager.Progress, 3);
        Assert.All(stage.Controller.basketController!.baskets, basket => Assert.Equal(0, basket.LastCount));
        // Fill is looked up by area, not by position in the list. The count must match exactly, so
        // an item that takes more cells than planned is noticed too.
        Assert.All(stage.Controller.wardrobes, w => Assert.Equal(solution.Fill[w.areaIndex].Filled, w.filledCubes));
    }

    // Shelf cells are a unit high, the folded cloak is drawn lower: the shoes laid on it stand on its top.
    [Fact]
    public void ShoesLaidOnAFoldedCloakStandOnItsTopInsteadOfFloatingACellUp()
    {
        using var stage = new LevelStage("Prefabs/NewPrincessLevel/level1_npl");
        stage.Start();
        var controller = stage.Controller;
        var shelf = Assert.IsType<StackedWardrobe>(controller.wardrobes[1]);
        // TryToPlaceObj takes its item from the selected basket, so the basket is chosen before
        // each placement.
        controller.SetCurSelect(controller.basketController!.baskets.First(b => b.type == ItemType.Gzdoupeng));
        var cloak = shelf.TryToPlaceObj(shelf.Cube(0, 0, 1).pos)!.GetComponent<ItemBase>()!;
        controller.SetCurSelect(controller.basketController.baskets.First(b => b.type == ItemType.Gzshuijingxie));
        // Same column as the cloak, one layer up: (0, 1, 1) lies over (0, 0, 1).
        var shoes = shelf.TryToPlaceObj(shelf.Cube(0, 1, 1).pos)!.GetComponent<ItemBase>()!;
        stage.Play.RunFor(1.0);

        // The lowering is only in how the shoes are drawn; the cells they fill stay in layer 1.
        Assert.Equal(1, shoes.placedCubes.Min(cell => cell.y));
        float Bottom(ItemBase item) => item.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().Min(r => r.Bounds.Min.Y);
        float Top(ItemBase item) => item.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().Max(r => r.Bounds.Max.Y);
        // A cell's pos is its centre, so half a unit down gives its lower face, turned into world
        // space to compare with the renderers' bounds.
        var cellBottom = shelf.Transform.TransformPoint(shelf.Cube(0, 1, 1).pos - new Vector3(0f, 0.5f, 0f)).Y;
        // The gap must exceed 0.05. Were the cloak as high as its cell, the last check would pass
        // for shoes that simply stand on the cell's floor.
        Assert.True(Top(cloak) < cellBottom - 0.05f, $"the cloak's top {Top(cloak)} should be lower than its cell's top {cellBottom}");
        Assert.Equal(Top(cloak), Bottom(shoes), 2);
    }

    [Fact]
    public void APlayerOpensTheRailOfLevelOnePicksTheDressesDragsAcrossAndTheProgressRises()
    {
        using var stage = new LevelStage("Prefabs/LevelB/level1_b");
        stage.Start();
        var controller = stage.Controller;
        var rail = controller.wardrobes[0];
        Assert.Equal(LevelState.Idle, controller.state);
        Assert.Equal(controller.closeSettings.cameraPos, stage.MainCamera.Transform.Position);

        stage.Play.Harness.Finger.Tap(stage.OnMain(rail.Transform.Position));
        // The tap selects the rail at once, but the state and the camera need the time that
        // follows.
        Assert.Same(rail, controller.curWardrobe);
        stage.Play.RunFor(1.3);
        Assert.Equal(LevelState.Place, controller.state);
        Assert.Equal(rail.cameraSettings.cameraPos, stage.MainCamera.Transform.Position);
        Assert.False(rail.eventCollider!.ActiveSelf);

        var dresses = controller.basketController!.baskets[0];
        // The baskets are drawn by a camera of their own, so their screen point comes from
        // OnBaskets and not from OnMain.
        stage.Play.Harness.Finger.Tap(stage.OnBaskets(dresses.Transform.Position));
        stage.Play.RunFor(0.6);
        Assert.Same(dresses, controller.curBasket);

        // The rail is 8 long, so 3.6 to either side of its middle lies inside the outermost slots
        // and a single stroke crosses all eight.
        stage.Play.Harness.Finger.Drag(stage.OnMain(rail.Transform.TransformPoint(new Vector3(-3.6f, 0f, 0f))), stage.OnMain(rail.Transform.TransformPoint(new Vector3(3.6f, 0f, 0f))), 40);
        stage.Play.RunFor(0.5);

        Assert.Equal(8, rail.items.Count);
        Assert.Equal(0, dresses.LastCount);
        // Eight dresses bring 8 of the level's total weight of 20, which is 40 percent, and the
        // finish already counts as green there.
        Assert.Equal(8f, stage.Play.Manager.Progress, 3);
        Assert.Equal(20f, stage.TotalWeight, 3);
        Assert.True(stage.Play.Manager.FinishIsGreen);
        Assert.Empty(stage.Play.Harness.Errors);
    }
}
