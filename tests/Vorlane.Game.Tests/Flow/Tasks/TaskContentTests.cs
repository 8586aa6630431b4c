/*
 * Checks the shipped content that the timed tasks and the skin store depend on: popup templates,
 * the edge indicator, card pictures and the task times in the tables. The constructor sets the
 * content root and then runs the shell, flow and task installers, so every test starts from a
 * fully installed world. Popups are built from their templates and inspected by reflection, while
 * the table test walks through level numbers and rows. A renamed template part or a missing time
 * fails here instead of during play.
 */
using System.Reflection;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow.Tasks;

/// <summary>The popups' templates and pictures and the task rows of the shipped tables, loaded the way the game loads them.</summary>
public sealed class TaskContentTests : IDisposable
{
    private readonly GameHarness game = new();

    public TaskContentTests()
    {
        game.World.Resources.ContentRoot = RepositoryContent.Folder;
        ShellInstaller.Install(game.World);
        FlowInstaller.Install(game.World);
        TasksInstaller.Install(game.World);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pairs each template path with the behaviour expected on it. A new popup needs an entry here
    /// to be checked.
    /// </summary>
    public static TheoryData<string, Type> Popups => new()
    {
        { TimeChallenge.TemplatePath, typeof(TimeChallenge) },
        { GetMoreTime.TemplatePath, typeof(GetMoreTime) },
        { ItemBasket.CountDownPath, typeof(CountDown) },
        { SkinsStore.TemplatePath, typeof(SkinsStore) },
        { SkinsStore.ItemTemplatePath, typeof(SkinsItem) },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void EveryPopupBuildsWithItsBehaviourAndEveryPartItNamesInPlace(string path, Type behaviour)
    {
        var copy = game.World.Resources.Instantiate(path);
        Assert.NotNull(copy);
        // The type must match exactly and occur once; a derived behaviour or a duplicate makes the
        // test fail.
        var component = copy.GetComponents<Component>().Single(c => c.GetType() == behaviour);
        // Only public instance fields that hold a component or a scene object are checked, so a
        // new public field of that kind must be filled by the template. Private fields and plain
        // values are ignored.
        foreach (var field in behaviour.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (typeof(Component).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(SceneObject))
            {
                Assert.True(field.GetValue(component) is not null, path + ": " + field.Name);
            }
        }

        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(GameManager.CountDownUiPath)]
    public void TheEdgeIndicatorHasTheFillTheManagerLooksFor(string path)
    {
        var indicator = game.World.Resources.Instantiate(path)!;
        // Finding the child by name is not enough, since the fill amount is set on its Image.
        Assert.NotNull(Utils.FindGameobjectByName(indicator, "front")!.GetComponent<Vorlane.Engine.UI.Image>());
    }

    [Theory]
    [InlineData(SkinsItem.VideoFrame)]
    [InlineData(SkinsItem.YellowButton)]
    [InlineData(SkinsItem.GreyButton)]
    [InlineData(SkinsItem.GreenButton)]
    public void TheCardLooksLoadByTheirPaths(string path) => Assert.NotNull(game.World.Resources.Load<Sprite>(path));

    [Fact]
    public void EveryLevelFromSevenOnHasABasketTaskTimeAndEveryWardrobeTaskHasATime()
    {
        var baskets = BasketTemplateData.Instance!;
        for (var level = 7; level <= 36; level++)
        {
            // Levels do not use their own number as the record key: level 9, for instance, reads
            // record 6, which is the row level6.
            var record = baskets.Tem("level" + BasketController.BasketRecordNumber(level));
            // The pattern fails for a missing record as well as for a time of zero.
            Assert.True(record is { TaskTime: > 0 }, "level " + level);
        }

        // A row's key is the level object's name before its suffix, so it must be one a game-scene level builds.
        var built = Enumerable.Range(1, LevelJump.LastLevel)
            .Where(level => !SceneNames.IsPrincessLevel(level))
            .Select(level => LevelPaths.First(level).Split('/')[^1].Split('_')[0])
            .ToHashSet();
        // Both sides are cut at the first underscore before they are compared; princess levels are
        // left out of the set, so a task row for one of them fails.
        var tasks = WardrobeTemplateData.Instance!.data.Where(row => row.Task).ToList();
        // Keeps the checks below from passing on an empty list.
        Assert.True(tasks.Count >= 5);
        Assert.All(tasks, row =>
        {
            Assert.InRange(row.TaskTime, 20, 90);
            Assert.Contains(row.key.Split('_')[0], built);
        });
    }
}
