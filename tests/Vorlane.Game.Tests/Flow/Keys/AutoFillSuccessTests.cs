/*
 * Taps the auto-fill button in a shipped level, waits until the success screen exists, and checks
 * what stands behind it. The finished room's picture must be active, show the expected texture and
 * have the door layer fully opaque.
 */
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Tests.Flow.Keys;

public sealed class AutoFillSuccessTests
{
    [Theory]
    [InlineData(2, "UI/Princess/D1")]
    [InlineData(3, "UI/TextureB/3_b")]
    public void AfterTheAutoFillVideoTheSuccessScreenStandsOnTheFinishedRoomsPicture(int number, string picture)
    {
        using var level = new ShippedLevel(number);
        level.Manager.ShowComplete(true);
        level.Scene.RunFor(0.5);

        level.Finger.Tap(HeadlessFinger.ScreenPointOf(level.Scene.Hud.complete!.GetComponent<UiRect>()!));
        // The video takes a varying time, so the test runs until the screen appears and fails at
        // the limit of 1200.
        Assert.True(level.Scene.Harness.Host.RunUntil(() => level.Scene.World.Objects.FindFirst<Success>() is not null, 60 * 20), "no success screen");
        level.Scene.RunFor(1.0);

        var shown = level.Scene.Hud.completePic!;
        Assert.True(shown.SceneObject.ActiveInHierarchy, "the finished room's picture is not up under the success screen");
        // Compares by reference, so it relies on the resources handing out one shared texture per
        // path.
        Assert.Same(level.Scene.World.Resources.Load<Engine.Rendering.Texture>(picture), shown.Sprite!.Texture);
        Assert.Equal(1f, level.Scene.Hud.door!.Alpha);
        Assert.DoesNotContain("No CompletePic!", level.Scene.Harness.Errors);
    }
}
