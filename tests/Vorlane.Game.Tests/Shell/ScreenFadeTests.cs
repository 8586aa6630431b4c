/*
 * Checks the life of a ScreenFade: darken, run the covered callback, hold, clear, run the cleared
 * callback, remove itself. Show starts a fade and raises the static isScreenFade flag, and while
 * that is up further requests are dropped. Several tests therefore check that the flag comes down
 * again, even after a failure.
 */
using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Shell;

public sealed class ScreenFadeTests
{
    [Fact]
    public void AFadeCoversForASecondRunsItsCallbacksInOrderAndClearsAway()
    {
        var shell = new ShellWorld();
        var moments = new List<(string What, double At)>();
        ScreenFade.Show(0.5f, fade => moments.Add(("covered", fade.World.Clock.Time)), fade => moments.Add(("cleared", fade.World.Clock.Time)));
        Assert.True(ScreenFade.isScreenFade);

        shell.Host.RunFor(3);

        Assert.Equal(["covered", "cleared"], moments.Select(m => m.What));
        // Covering takes 1 s; the hold of 0.5 s and 1 s of clearing then end at 2.5 s. The extra
        // 0.02 s lets a callback land on the next frame.
        Assert.InRange(moments[0].At, 1.0, 1.0 + 0.02);
        Assert.InRange(moments[1].At, 2.5, 2.5 + 0.02);
        Assert.False(ScreenFade.isScreenFade);
        Assert.Null(shell.World.Objects.Find("ScreenFade"));
    }

    [Fact]
    public void AFadeRequestedDuringAFadeIsDroppedAndItsCallbacksNeverRun()
    {
        var shell = new ShellWorld();
        var calls = new List<string>();
        ScreenFade.Show(0, _ => calls.Add("first covered"), _ => calls.Add("first cleared"));
        shell.Host.RunFor(0.5);
        // The second request arrives while the first fade is darkening, and the third at 1.2 s
        // while it is clearing, so both phases must refuse.
        ScreenFade.Show(0, _ => calls.Add("second covered"), _ => calls.Add("second cleared"));
        shell.Host.RunFor(0.7);
        ScreenFade.Show(0, _ => calls.Add("third covered"), _ => calls.Add("third cleared"));

        // Long enough for a queued fade to have run its callbacks, which shows that the requests
        // were dropped and not postponed.
        shell.Host.RunFor(4);

        Assert.Equal(["first covered", "first cleared"], calls);
    }

    [Fact]
    public void AFadeSurvivesTheSceneChangeItCarries()
    {
        var shell = new ShellWorld();
        var cleared = false;
        shell.World.Scenes.LoadNow("PrincessScene");
        ScreenFade.Show(0, fade => fade.World.Scenes.Load("GameScene"), _ => cleared = true);

        // Just after full cover the new scene is active, and the fade object must still exist to
        // uncover it.
        shell.Host.RunFor(1.1);
        Assert.Equal("GameScene", shell.World.Scenes.ActiveScene);
        Assert.NotNull(shell.World.Objects.Find("ScreenFade"));

        shell.Host.RunFor(1);
        Assert.True(cleared);
    }

    [Fact]
    public void AFailingCallbackOrACutShortFadeDoesNotBlockTheNextOne()
    {
        var shell = new ShellWorld();
        // The exception is logged, and the fade still finishes and lowers its flag.
        ScreenFade.Show(0, _ => throw new InvalidOperationException("broken scene change"), null);
        shell.Host.RunFor(2.1);
        Assert.False(ScreenFade.isScreenFade);
        Assert.Contains(shell.Errors, line => line.Contains("broken scene change", StringComparison.Ordinal));

        ScreenFade.Show(0, null, null);
        // Destroying the object midway skips the normal ending, so the flag has to come down with
        // it; otherwise the next Show would be refused.
        SceneObject.Destroy(shell.World.Objects.Find("ScreenFade"));
        shell.Host.Step();
        Assert.False(ScreenFade.isScreenFade);

        var covered = false;
        ScreenFade.Show(0, _ => covered = true, null);
        shell.Host.RunFor(1.1);
        Assert.True(covered);
    }

    [Fact]
    public void AFadeTemplateWithoutItsMaskIsReportedButStillCarriesItsChange()
    {
        var shell = new ShellWorld();
        // Replaces the fade's template before Show uses it, with one whose mask is never assigned.
        shell.World.Resources.RegisterTemplate(ScreenFade.TemplatePath, static w =>
        {
            var broken = new SceneObject(w, "ScreenFade");
            broken.AddComponent<ScreenFade>();
            return broken;
        });
        var covered = false;
        ScreenFade.Show(0, _ => covered = true, null);
        shell.Host.RunFor(1.1);

        // The covered callback still runs without a picture, since a scene change may depend on
        // it.
        Assert.True(covered);
        Assert.Contains(shell.Errors, line => line.EndsWith("mask is null!", StringComparison.Ordinal));
    }
}
