/*
 * Checks the loading screen's progress bar and artwork, and the look of the black fade that
 * follows it. The bar and the fade are sampled while simulated time advances, and the values are
 * compared with the expected tween positions.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Shell;

public sealed class LoadingScreenTests
{
    [Fact]
    public void TheBarFillsInTimedStepsUnderTheLogo()
    {
        var shell = new ShellWorld();
        shell.Launch();
        shell.Host.Step();
        var loading = shell.World.Objects.FindFirst<Loading>()!;
        var bar = loading.bar!;
        Assert.True(loading.logo!.ActiveSelf);
        Assert.Equal(0f, bar.FillAmount);

        // The screen opened at the end of the first frame; each step tweens for 0.3 s.
        var start = shell.World.Clock.Time;
        var samples = new List<(double At, float Fill)>();
        // The condition doubles as a recorder: it stores time and fill whenever it is evaluated,
        // and ends the run when the fade starts.
        shell.Host.RunUntil(() =>
        {
            samples.Add((shell.World.Clock.Time - start, bar.FillAmount));
            return ScreenFade.isScreenFade;
        }, maxFrames: 600);

        // Gives the fill of the latest sample at or before a moment; the small tolerance absorbs
        // rounding in the clock sums.
        float FillAt(double seconds) => samples.Last(s => s.At <= seconds + 1e-6).Fill;
        Assert.Equal(0f, FillAt(0.04));
        Assert.Equal(0.2f, FillAt(0.05 + 0.31), 3);
        // The second step starts at 0.80 s and climbs from 0.2 to 0.7 by 1.10 s, so at 0.95 s the
        // bar is about halfway, near 0.45.
        Assert.InRange(FillAt(0.05 + 0.75 + 0.15), 0.3f, 0.6f);
        Assert.Equal(0.7f, FillAt(0.05 + 0.75 + 0.31), 3);
        Assert.Equal(1f, FillAt(2.05 + 0.31), 3);
    }

    [Theory]
    [InlineData("UI/Loading/background")]
    [InlineData("UI/Loading/logo")]
    [InlineData("UI/Loading/bar_back")]
    [InlineData("UI/Loading/bar_fill")]
    public void TheLoadingArtIsDrawnPictureNotAFlatColour(string path)
    {
        var shell = new ShellWorld();
        var sprite = shell.World.Resources.Load<Sprite>(path);

        Assert.NotNull(sprite);
        var colours = sprite.Texture.Pixels.Distinct().Count();
        // A plain fill or simple gradient would have few distinct colours; more than 50 suggests a
        // drawn picture.
        Assert.True(colours > 50, $"{path} has only {colours} colours");
        Assert.Contains(sprite.Texture.Pixels, pixel => pixel.A == 255);
    }

    [Fact]
    public void TheFadeIsAFullScreenBlackPictureAboveEveryOtherScreen()
    {
        var shell = new ShellWorld();
        var opacity = new List<float>();
        ScreenFade.Show(0, fade => opacity.Add(fade.mask!.Color.W), fade => opacity.Add(fade.mask!.Color.W));
        var fade = shell.World.Objects.FindFirst<ScreenFade>()!;
        var mask = fade.mask!;

        Assert.Equal(0f, mask.Color.W);
        shell.Host.RunFor(0.5);
        Assert.InRange(mask.Color.W, 0.4f, 0.6f);
        shell.Host.RunFor(1.0);
        // With no hold time the fade darkens for 1 s and clears for 1 s, so opacity is near one
        // half both at 0.5 s and at 1.5 s.
        Assert.InRange(mask.Color.W, 0.4f, 0.6f);
        Assert.Equal((0f, 0f, 0f), (mask.Color.X, mask.Color.Y, mask.Color.Z));
        Assert.Equal(mask.Canvas!.Size, mask.Rect.Size);
        Assert.True(mask.RaycastTarget);
        Assert.Equal(ShellTemplates.FadeSortingOrder, fade.GetComponent<Canvas>()!.SortingOrder);

        shell.Host.RunFor(0.6);
        // The callbacks recorded the opacity as they ran: fully black when covered, fully
        // transparent when cleared.
        Assert.Equal([1f, 0f], opacity);
    }
}
