/*
 * Checks how the HUD's layout follows the screen's proportions. Each case opens the same level
 * twice, first at 1080 by 1920 for reference positions and then at the size under test, and
 * compares the two.
 */
using System.Numerics;
using Vorlane.Engine.UI;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1080, 1920, false, 0f)]
    [InlineData(540, 1080, false, -50f)]
    [InlineData(1080, 1200, true, 50f)]
    public void NarrowScreensLowerTheTopBarAndSquatOnesShrinkTheHud(int width, int height, bool squat, float labelShift)
    {
        // The reference world is measured and disposed before the second is built, because the
        // manager is reached through a static instance.
        var plain = new LevelSceneWorld(1080, 1920);
        plain.AddLevel("Prefabs/LevelB/level1_b");
        plain.Open(1);
        var plainPlate = Plate(plain);
        var plainCash = Y(plain.Hud.cashBar!);
        plain.Dispose();

        using var world = new LevelSceneWorld(width, height);
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.Open(1);

        Assert.Equal(squat, Manager.NeedAdapt);
        Assert.Equal(plainPlate + labelShift, Plate(world), 3);
        Assert.Equal(new Vector2(0f, 2f), world.Hud.levelText!.GetComponent<UiRect>()!.AnchoredPosition);
        // For 540 by 1080 the ratio is 0.5, below 0.5625, so the bar drops 50. At 1080 by 1200 it
        // is 0.9 and the bar stays.
        Assert.Equal(plainCash + (width * 1f / height < 0.5625f ? -50f : 0f), Y(world.Hud.cashBar!), 3);
        Assert.All(world.Hud.adaptionObjs, part => Assert.Equal(squat ? 0.75f : 1f, part.LocalScale.X));
    }

    private static float Plate(LevelSceneWorld world) => world.Hud.levelText!.Transform.Parent!.SceneObject.GetComponent<UiRect>()!.AnchoredPosition.Y;

    private static float Y(Engine.Core.Component part) => part.GetComponent<UiRect>()!.AnchoredPosition.Y;
}
