/*
 * Lets the demo player meet the offers that come before a level, once refusing them and once
 * taking them. The constructor prepares everything both tests share: three levels, a bonus scene
 * that only records its visit, one towel skin, store rows selling it and a balance of 100. Each
 * test then installs a demo, opens a level and runs the host until the demo is done or reports a
 * failure. Offers are refused unless DemoOffers.Take is passed.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Flow.GameManagerTests;

namespace Vorlane.Game.Tests.Flow.Demo;

/// <summary>The demo before a level: a bonus level is offered at level 3 and the store sells a towel skin (for baskets these levels do not have) at levels 3 and 4.</summary>
public sealed class DemoOfferTests : IDisposable
{
    private readonly LevelSceneWorld world = new();
    private readonly List<string> lines = new();
    private readonly List<int> bonusScenes = new();

    public DemoOfferTests()
    {
        TasksInstaller.Install(world.World);
        // Level 5 is not opened by either test; it is the level that follows 4, the last one
        // played.
        DemoLevels.Install(world.World, LevelPaths.First(3), LevelPaths.First(4), LevelPaths.First(5));
        world.World.Scenes.Register(SceneNames.Special(1), w =>
        {
            // Reaching the bonus level is proved by this list alone, as the scene holds nothing
            // but a bare object.
            bonusScenes.Add(1);
            _ = new Engine.Core.SceneObject(w, "bonus");
        });
        var skin = new SkinItemTemplate { key = "Towel_1", index = 1, description = "Cloud Towel", iconPath = "UI/Skin/icon_Towel_1", path = "Prefabs/Skin/Towel_1/*" };
        world.World.Resources.Register("Test/Skins", () => new SkinItemTemplateData { data = [skin] });
        SkinItemTemplateData.Reload("Test/Skins");
        world.World.Resources.Add(skin.iconPath, Sprite.Create(new Texture(8, 8), name: skin.iconPath));
        // Yields the rows level3_1 and level4_1. The price of 50 lies within the starting 100, so
        // a demo that takes offers can afford the skin.
        var rows = new[] { 3, 4 }.Select(level => new ItemsStoreTemplate { key = $"level{level}_1", item = "Towel", type = 1, replace = "Towel", price = 50 }).ToArray();
        world.World.Resources.Register("Test/Store", () => new ItemsStoreTemplateData { data = rows });
        ItemsStoreTemplateData.Reload("Test/Store");
        world.World.Store.SetInt(GameManager.CurrencySaveKey, 100);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void RefusingPressesContinueOnTheBonusLevelAndTheStoreAndPlaysTheLevel()
    {
        var demo = DemoPlayer.Install(world.World, 1, lines.Add);
        world.Open(3);

        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 600);

        Assert.Null(demo.Failure);
        // Nothing was spent: the 100 at the start plus 100 for the level make 200.
        Assert.Equal(["demo: finished level 3 scene=GameScene rate=1.00 cash=200"], lines);
        Assert.Equal(3, GameManager.showSpecialLevel);
        Assert.Empty(bonusScenes);
        Assert.Equal(0, world.World.Store.GetInt("Towel_1"));
    }

    [Fact]
    public void TakingBuysTheSkinTheCashAffordsAndWatchesTheBonusLevelsVideo()
    {
        var demo = DemoPlayer.Install(world.World, 1, lines.Add, offers: DemoOffers.Take);
        world.Open(4);

        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 600);

        Assert.Null(demo.Failure);
        // The purchase shows in the sum: 100 - 50 for the skin + 100 for the level = 150.
        Assert.Equal("demo: finished level 4 scene=PrincessScene rate=1.00 cash=150", Assert.Single(lines));
        Assert.Equal(1, world.World.Store.GetInt("Towel_1"));

        var bonus = DemoPlayer.Install(world.World, 1, lines.Add, offers: DemoOffers.Take);
        world.Open(3);
        // Waits only for the bonus scene to be entered. That scene has nothing to play, so waiting
        // for the demo to be done would be the wrong condition here.
        Assert.True(world.Harness.Host.RunUntil(() => bonusScenes.Count > 0 || bonus.Failure is not null, 60 * 60));
        Assert.Equal([1], bonusScenes);
    }
}
