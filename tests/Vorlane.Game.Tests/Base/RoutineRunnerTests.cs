/*
 * Checks on which frame queued actions and ready-made routines run, how the manager keeps its
 * runner alive, and how the loader reports results. The harness advances frames by hand, and
 * actions record the frame number when they run, so the expected lists state both order and
 * timing. Frame 0 is the time before the first step. The loader tests use temporary folders and
 * need no step, because the loader finishes within the Start call for these addresses.
 */
using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Files;
using Vorlane.Game.Base.Routines;
using Vorlane.Game.Base.Web;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class RoutineRunnerTests : IDisposable
{
    // 0.1 s frames, so a 0.3 s wait is three frames.
    private readonly GameHarness game = new(step: 0.1f);
    private readonly List<string> calls = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_named_queue_serves_one_action_a_frame_and_the_immediate_queue_drains_each_frame()
    {
        var runner = new SceneObject(game.World, "Runner").AddComponent<RoutineRunner>();
        for (var i = 0; i < 3; i++)
        {
            // The frame number is read when the action runs, not when it is queued, so the three
            // entries show one action served per frame.
            runner.AddActionToQueue("load", () => calls.Add($"load@{game.Frame}"));
        }

        runner.AddActionToImmediate(() => calls.Add($"now@{game.Frame}"));
        // This action queues another while the queue is being drained. The new one goes to the end
        // but still runs in frame 1, after the second "now" and before the named queue.
        runner.AddActionToImmediate(() => runner.AddActionToImmediate(() => calls.Add($"added@{game.Frame}")));
        runner.AddActionToImmediate(() => calls.Add($"now@{game.Frame}"));

        // One frame more than the queue needs, to show that nothing runs again.
        game.Step(4);

        Assert.Equal(["now@1", "now@1", "added@1", "load@1", "load@2", "load@3"], calls);
    }

    [Fact]
    public void A_queue_made_during_the_visit_joins_next_frame_and_clearing_ignores_empty_or_unknown_names()
    {
        var runner = new SceneObject(game.World, "Runner").AddComponent<RoutineRunner>();
        // Queue b is created while the runner is going through its queues in frame 1, so its
        // action must wait until frame 2.
        runner.AddActionToQueue("a", () => runner.AddActionToQueue("b", () => calls.Add($"b@{game.Frame}")));
        runner.AddActionToQueue("c", () => calls.Add("cleared"));
        runner.AddActionToQueue("c", () => calls.Add("cleared"));

        runner.ClearQueue(string.Empty);
        runner.ClearQueue(null);
        runner.ClearQueue("unknown");
        // The three clear calls above must neither throw nor touch an existing queue.
        Assert.Equal(2, runner.QueuedCount("c"));
        runner.ClearQueue("c");
        game.Step(3);

        Assert.Equal(["b@2"], calls);
    }

    /// <summary>
    /// Each row holds a name, a builder, the frames on which act must run and the frame in which
    /// the routine ends. With a 0.3 s delay after each of three actions, they run at 0, 3 and 6,
    /// and the last delay makes the routine end at 9.
    /// </summary>
    public static TheoryData<string, Func<Action, IEnumerator>, int[], int> Factories => new()
    {
        { "one by one", act => RoutineRunner.ActionOneByOne([act, act, act]), [0, 1, 2], 3 },
        { "one by one with delay", act => RoutineRunner.ActionOneByOneWithDelay([act, act, act], 0.3f), [0, 3, 6], 9 },
        { "after delay", act => RoutineRunner.ActionAfterDelay(act, 0.3f), [3], 3 },
        { "after delay with argument", act => RoutineRunner.ActionAfterDelay<int>(p => { Assert.Equal(7, p); act(); }, 0.3f, 7), [3], 3 },
        { "between actions", act => RoutineRunner.DelayBetweenActions(act, 0.3f, act), [0, 3], 3 },
        { "repeat while true", act => RoutineRunner.InfiniteDoOneAction(Counting(act, 3), 0.2f), [2, 4, 6], 6 },
        { "every frame while true", act => RoutineRunner.EveryFrameDoOneAction(Counting(act, 3)), [1, 2, 3], 3 },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void Ready_made_routines_act_on_their_frames_and_end(string name, Func<Action, IEnumerator> build, int[] actionFrames, int endFrame)
    {
        var frames = new List<int>();
        // Start runs the routine up to its first wait at once, which is why some rows expect an
        // action on frame 0.
        var routine = game.World.Routines.Start(build(() => frames.Add(game.Frame)));

        // Stops one frame short of the end, so that ending too early fails as well as ending too
        // late.
        game.Step(endFrame - 1);
        Assert.True(routine.IsRunning, name);
        game.Step();

        Assert.False(routine.IsRunning, name);
        Assert.Equal(actionFrames, frames);
    }

    [Fact]
    public void The_manager_hosts_its_runner_across_scene_loads_and_is_rebuilt_after_dispose()
    {
        var manager = RoutineManager.Instance;
        var runnerObject = manager.Runner.SceneObject;
        Assert.Equal(nameof(RoutineRunner), runnerObject.Name);

        // The runner must survive this load, or the calls below would have nothing to run them.
        game.LoadEmptyScene();
        // The first action of the list runs inside this call, at frame 0, and the second one frame
        // later.
        manager.DoAction([() => calls.Add($"list@{game.Frame}"), () => calls.Add($"list@{game.Frame}")]);
        manager.QueueAction("q", () => calls.Add($"queued@{game.Frame}"));
        manager.ImmediateAction(() => calls.Add($"now@{game.Frame}"));
        game.Step(2);
        // Within frame 1 the immediate queue comes first, then the named queue, then the waiting
        // routine.
        Assert.Equal(["list@0", "now@1", "queued@1", "list@1"], calls);

        manager.Dispose();
        game.Step();
        Assert.True(manager.Runner.IsDestroyed);

        var rebuilt = RoutineManager.Instance;
        Assert.NotSame(manager, rebuilt);
        // The delay only follows an action, so the first one has already run when this returns and
        // no step is needed.
        rebuilt.DoActionWithDelay([() => calls.Add("rebuilt")], 0.1f);
        Assert.Equal("rebuilt", calls[^1]);
    }

    [Fact]
    public void The_loader_reads_a_named_local_file_by_path_address_or_content_path()
    {
        using var folder = new TempFolder();
        FileHelper.ContentRoot = folder.Path;
        var file = folder.Write("data/note.txt", "hello");
        var texts = new List<string>();

        // The same file is given as a plain path, as a file address and as a path relative to the
        // content root.
        foreach (var address in new[] { file, new Uri(file).AbsoluteUri, "data/note.txt" })
        {
            game.World.Routines.Start(RoutineRunner.WWWLoader(address, r => texts.Add(System.Text.Encoding.UTF8.GetString(r.Bytes)), r => texts.Add("error: " + r.Error)));
        }

        Assert.Equal(["hello", "hello", "hello"], texts);
    }

    [Theory]
    [InlineData("missing.txt", "File not exist at: ")]
    [InlineData("../outside.txt", "path leaves the content folder: ../outside.txt")]
    [InlineData("ftp://example.invalid/file", "unsupported address: ftp://example.invalid/file")]
    [InlineData("", "no address given")]
    public void A_failed_load_goes_to_the_error_callback_or_else_to_the_success_callback_with_its_error(string address, string error)
    {
        // The outside file really exists next to the content folder, so the "../" row fails
        // because of the rule and not because the file is missing.
        using var folder = new TempFolder();
        FileHelper.ContentRoot = Path.Combine(folder.Path, "content");
        folder.Write("outside.txt", "secret");
        var failed = new List<UrlRequest>();
        var succeeded = new List<UrlRequest>();

        game.World.Routines.Start(RoutineRunner.WWWLoader(address, succeeded.Add, failed.Add));
        // Without an error callback the failed request goes to the success callback, which has to
        // look at Error itself.
        game.World.Routines.Start(RoutineRunner.WWWLoader(address, succeeded.Add));

        Assert.StartsWith(error, Assert.Single(failed).Error);
        Assert.StartsWith(error, Assert.Single(succeeded).Error);
        // A failed request has an empty byte array, not null, so a callback can read it without a
        // check.
        Assert.Empty(succeeded[0].Bytes);
    }

    /// <summary>
    /// Builds a condition that runs act and answers true until the given number of calls is
    /// reached. With 3 it answers true, true, false, so act runs three times and the routine then
    /// stops. The parameter is that limit, not the log field of the same name.
    /// </summary>
    private static Func<bool> Counting(Action act, int calls)
    {
        var count = 0;
        return () =>
        {
            act();
            return ++count < calls;
        };
    }
}
