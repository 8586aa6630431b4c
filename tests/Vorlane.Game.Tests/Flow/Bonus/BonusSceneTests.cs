/*
 * Plays the bonus wardrobe scenes in a headless world with the shipped content. Enter prepares the
 * world as the special offer would, then loads the scene. One test lets DemoPlayer finish the
 * level and checks the return to the main level, and another taps restart halfway. The last builds
 * its own world with altered wardrobe rows to see which scenes honour a video lock. Static Manager
 * fields and the profile store carry the main level between scenes, so both are checked.
 */
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Flow.GameManagerTests;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.Bonus;

/// <summary>
/// The bonus wardrobe scenes from the shipped content, entered as the offer leaves the game (the main level saved,
/// the scene loaded by name): each is played to its end through the pointer and hands back to the main level.
/// </summary>
public sealed class BonusSceneTests
{
    public static TheoryData<int> BonusScenes => new(LevelScene.BonusWardrobeScenes);

    // The main level whose special offer leads to a bonus scene: levels 3, 5, 7 … lead to 1, 2, 3 …
    private static int OfferLevel(int scene) => (2 * scene) + 1;

    [Theory]
    [MemberData(nameof(BonusScenes))]
    public void A_bonus_scene_is_played_to_its_end_and_returns_to_the_main_level_without_advancing_it(int scene)
    {
        using var world = Enter(scene);
        var bonus = world.Manager;
        var main = OfferLevel(scene);

        Assert.True(bonus.special);
        Assert.Equal(scene, bonus.specialKey);
        Assert.Equal((scene, main), (Manager.curSpecialLevel, Manager.level));
        Assert.Equal(LevelPaths.Special(scene), bonus.LevelPath);
        Assert.Equal(scene == 3 ? "level3_sp" : "level" + scene, bonus.levelController!.LevelName);
        Assert.Equal(Manager.BonusLabel, world.Hud.levelText!.Value);
        // The mark for this main level's special offer is already stored on entering the scene,
        // before anything has been played.
        Assert.Equal(1, world.World.Store.GetInt(ProfileKeys.SpecialLevel(main)));
        world.Step(2);

        // No basket task and no trial skin in a bonus level, though levels 7 on carry basket tasks in the pass.
        Assert.All(bonus.levelController.basketController!.baskets, basket => Assert.False(basket.IsTask || basket.TaskLocked || basket.isReplaced));

        var lines = new List<string>();
        var demo = DemoPlayer.Install(world.World, 1, lines.Add);
        // Waiting also ends on a failure, so the check below reports the demo's own message
        // instead of the wait running to its limit.
        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 900);

        Assert.Null(demo.Failure);
        Assert.Equal([$"demo: finished bonus {scene} scene=SpecialScene{scene} rate=1.00 cash=100"], lines);
        // This still reads the bonus level's manager, captured before the scene changed;
        // world.Manager is read again after the step below.
        Assert.Equal(1f, bonus.GetPercentProgress());
        Assert.Equal(SceneNames.Game, world.World.Scenes.ActiveScene);
        world.Step();
        Assert.False(world.Manager.special);
        // The main level must be the one left behind: scene 2 is entered from level 5, and
        // afterwards both the current and the saved level are still 5, not 6.
        Assert.Equal((0, main), (Manager.curSpecialLevel, Manager.level));
        Assert.Equal(main, world.World.Store.GetInt(Manager.levelSaveKey));
        Assert.Equal(LevelPaths.First(main), world.Manager.LevelPath);
        Assert.Equal("LEVEL " + main, world.Hud.levelText!.Value);
    }

    // Scene 3 makes its level from a template, scene 2 holds its own: a restart builds either again.
    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Restart_inside_a_bonus_level_loads_its_scene_again(int scene)
    {
        using var world = Enter(scene);
        world.TapToStart();
        var first = world.Manager;
        var file = LevelFile.Read(Path.Combine(RepositoryContent.Folder, LevelPaths.Special(scene) + LevelFile.Extension));
        // A single placement from the solver's answer is enough to raise the progress above zero,
        // without which the zero after the restart would prove nothing.
        LevelReplay.Place(first.levelController!, LevelSolver.Solve(file, LevelTables.FromWorld(world.World)).Placements[0]);
        world.RunFor(0.5);
        Assert.True(first.GetPercentProgress() > 0f);
        var restart = world.Hud.restart!;
        Assert.True(restart.SceneObject.ActiveInHierarchy);

        // The tap goes through the pointer at the button's place on screen, so the button must be
        // active in the hierarchy, as checked just above.
        world.Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(restart.GetComponent<UiRect>()!));
        // The scene has the same name before and after a restart, so only a different manager
        // instance shows that it was loaded again.
        Assert.True(world.Harness.Host.RunUntil(() => Manager.Instance is { } next && next != first, 600));
        world.Step();

        Assert.Equal(SceneNames.Special(scene), world.World.Scenes.ActiveScene);
        Assert.True(world.Manager.special);
        Assert.Equal(LevelPaths.Special(scene), world.Manager.LevelPath);
        Assert.Equal(0f, world.Manager.GetPercentProgress());
        Assert.Equal(Manager.BonusLabel, world.Hud.levelText!.Value);
        Assert.Equal((scene, OfferLevel(scene)), (Manager.curSpecialLevel, Manager.level));
        Assert.Equal(OfferLevel(scene), world.World.Store.GetInt(Manager.levelSaveKey));
        // The restart flag must be down again once the new scene runs, or it would carry over into
        // later loads.
        Assert.False(Manager.restartClicked);
    }

    [Fact]
    public void Scene_three_leaves_a_wardrobe_its_row_locks_behind_a_video_open_and_the_other_scenes_lock_it()
    {
        foreach (var scene in new[] { 3, 2 })
        {
            using var world = new LevelSceneWorld();
            world.World.Resources.ContentRoot = RepositoryContent.Folder;
            ConfigLoaders.Register(world.World.Resources);
            LevelFilesInstaller.Install(world.World);
            var key = scene == 3 ? "level3_1" : "level2_1";
            var shipped = LevelTables.FromContent(RepositoryContent.Folder).Special.Values;
            // Only the row of the scene's first wardrobe is locked, so the result below can be put
            // down to that row.
            var rows = shipped.Select(row => Copy(row, locked: row.key == key)).ToArray();
            // The altered table has to be registered and reloaded before the scene is loaded,
            // because the wardrobes are set up from it during loading.
            world.World.Resources.Register("Test/SpecialWardrobeTemplateData", () => new SpecialWardrobeTemplateData { data = rows });
            SpecialWardrobeTemplateData.Reload("Test/SpecialWardrobeTemplateData");
            world.World.Store.SetInt(Manager.levelSaveKey, OfferLevel(scene));
            world.World.Scenes.LoadNow(SceneNames.Special(scene));
            world.Step();

            // Scene 3 must leave the wardrobe open despite its locked row, while scene 2 must turn
            // the same kind of row into a video lock.
            Assert.Equal(scene != 3, world.Manager.levelController!.wardrobes[0].isRv);
        }
    }

    /// <summary>
    /// Builds a new row, so the shipped one stays unchanged. Only the lock flag and the cash
    /// height, 1.5 when locked and 0 otherwise, are not taken from the source row.
    /// </summary>
    private static SpecialWardrobeTemplate Copy(WardrobeTemplate row, bool locked) => new()
    {
        key = row.key,
        Index = row.Index,
        Length = row.Length,
        Width = row.Width,
        Height = row.Height,
        IgnoreWidth = row.IgnoreWidth,
        IgnoreHeight = row.IgnoreHeight,
        NeedRv = locked,
        CashHeight = locked ? 1.5f : 0f,
        LockHeight = row.LockHeight,
    };

    // What the special offer leaves behind when its video closes: the main level saved and current (its scene
    // read it), the bonus scene loaded.
    private static LevelSceneWorld Enter(int scene)
    {
        // Content folder, loaders, level files and saved level must be in place before LoadNow,
        // since the scene reads them as it loads. Enter(2) saves level 5 and loads bonus scene 2.
        // The caller owns the returned world and disposes it.
        var world = new LevelSceneWorld();
        world.World.Resources.ContentRoot = RepositoryContent.Folder;
        ConfigLoaders.Register(world.World.Resources);
        LevelFilesInstaller.Install(world.World);
        world.World.Store.SetInt(Manager.levelSaveKey, OfferLevel(scene));
        Manager.level = OfferLevel(scene);
        world.World.Scenes.LoadNow(SceneNames.Special(scene));
        world.Step();
        return world;
    }
}
