using System.Drawing;
using Vorlane.Engine.Cameras;
using Vorlane.Game.Items;
using Vorlane.Game.Tests.Level.Files;

namespace Vorlane.Game.Tests.Items;

/// <summary>On a window narrower than 1:2 the basket row is scaled by width: its cards take the same share of the width, and stand as low, as on the portrait screen.</summary>
public sealed class BasketRowViewportTests
{
    [Theory]
    [InlineData(400, 1300)]
    [InlineData(360, 1000)]
    public void A_narrow_window_shows_the_row_as_the_portrait_screen_does(int width, int height)
    {
        var (portraitSpacing, portraitBottom) = Row(540, 1080);
        var (spacing, bottom) = Row(width, height);
        Assert.Equal(portraitSpacing, spacing, 0.01f);
        Assert.Equal(portraitBottom, bottom, 0.01f);
    }

    [Fact]
    public void The_row_draws_over_the_whole_of_a_portrait_or_wider_window()
    {
        Assert.Equal(new RectangleF(0f, 0f, 1f, 1f), BasketRowViewport.For(540, 1080));
        Assert.Equal(new RectangleF(0f, 0f, 1f, 1f), BasketRowViewport.For(1280, 720));
        var narrow = BasketRowViewport.For(400, 1300);
        Assert.Equal(800f / 1300f, narrow.Height, 0.001f);
        Assert.Equal(1f, narrow.Bottom, 0.001f);
    }

    // The distance between two neighbouring cards over the screen's width, and how far from the bottom the first card's middle stands over the width.
    private static (float Spacing, float Bottom) Row(int width, int height)
    {
        using var stage = new LevelStage(PassTests.PathOf(36));
        Screen.Of(stage.World).SetSize(width, height);
        stage.Start();
        stage.Play.RunFor(1.0);
        var baskets = stage.Controller.basketController!.baskets;
        var first = stage.BasketCamera.WorldToScreenPoint(baskets[0].Transform.Position);
        var second = stage.BasketCamera.WorldToScreenPoint(baskets[1].Transform.Position);
        return (MathF.Abs(second.X - first.X) / width, (height - first.Y) / width);
    }
}
