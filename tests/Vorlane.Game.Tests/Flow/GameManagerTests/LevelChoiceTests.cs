/*
 * Checks which level template and scene a saved level number leads to, what the HUD calls that
 * level, and how the baskets' picture is set up. Each test registers only the templates it wants
 * to exist, then opens a level and reads the result from the manager, the HUD and the harness
 * output. Templates left out are what drive the fallback and substitution cases.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class LevelChoiceTests
{
    /// <summary>
    /// Where two paths are authored, the expected one shows the preference. Level 2 takes the
    /// NewPrincessLevel template before the PrincessLevel one, and level 5 takes LevelD/level4_d
    /// before Level/level5. With level4_d absent, level 5 uses Level/level5 and not Level/level4.
    /// </summary>
    public static TheoryData<int, string[], string, string> Choices => new()
    {
        // level, authored paths, the path built, the scene
        { 1, ["Prefabs/LevelB/level1_b"], "Prefabs/LevelB/level1_b", SceneNames.Game },
        { 2, ["Prefabs/NewPrincessLevel/level1_npl", "Prefabs/PrincessLevel/level1_pl"], "Prefabs/NewPrincessLevel/level1_npl", SceneNames.Princess },
        { 2, ["Prefabs/PrincessLevel/level1_pl"], "Prefabs/PrincessLevel/level1_pl", SceneNames.Princess },
        { 5, ["Prefabs/LevelD/level4_d", "Prefabs/Level/level5"], "Prefabs/LevelD/level4_d", SceneNames.Game },
        { 5, ["Prefabs/Level/level5", "Prefabs/Level/level4"], "Prefabs/Level/level5", SceneNames.Game },
        { 9, ["Prefabs/LevelB/level6_b"], "Prefabs/LevelB/level6_b", SceneNames.Game },
        { 14, ["Prefabs/NewPrincessLevel/level7_npl"], "Prefabs/NewPrincessLevel/level7_npl", SceneNames.Princess },
        { 17, ["Prefabs/Level/level11"], "Prefabs/Level/level11", SceneNames.Game },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheSavedLevelBuildsItsTemplateOrTheFallbackWithTheSameNumberInItsScene(int level, string[] authored, string built, string scene)
    {
        using var world = new LevelSceneWorld();
        foreach (var path in authored)
        {
            world.AddLevel(path);
        }

        world.Open(level);

        Assert.Equal(scene, world.World.Scenes.ActiveScene);
        Assert.Equal(built, world.Manager.LevelPath);
        // The range keeps what follows the last slash, so "Prefabs/LevelB/level1_b" must give the
        // level name "level1_b".
        Assert.Equal(built[(built.LastIndexOf('/') + 1)..], world.Manager.levelController!.LevelName);
        Assert.Equal(scene == SceneNames.Princess, world.Manager.princess);
        Assert.Contains("level path ----  " + LevelPaths.First(level), world.Harness.Output);
    }

    /// <summary>
    /// The first pass shows the level itself, and the next pass adds 34: level 3 shows 37 and level
    /// 36 shows 70. The stored level and loop stay unshifted.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "LEVEL 1")]
    [InlineData(3, 1, "LEVEL 37")]
    [InlineData(36, 1, "LEVEL 70")]
    public void TheLabelCountsOnFromThirtySixInLaterPasses(int level, int loop, string label)
    {
        using var world = new LevelSceneWorld();
        world.AddLevel(LevelPaths.First(level));

        world.Open(level, loop);

        Assert.Equal(label, world.Hud.levelText!.Value);
        Assert.Equal(loop, Manager.loop);
        Assert.Equal(level, Manager.level);
    }

    [Fact]
    public void ALevelNotAuthoredYetPlaysTheNearestLevelOfItsSceneAndSaysSo()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.AddLevel("Prefabs/LevelB/level3_b");
        world.AddLevel("Prefabs/NewPrincessLevel/level2_npl");

        // Level 5 belongs to the Game scene, so the princess template is passed over. Of the other
        // two, level 3 is two away and level 1 is four away, so level 3 wins. Only the template is
        // substituted: the level number stays 5.
        world.Open(5);

        Assert.Equal("Prefabs/LevelB/level3_b", world.Manager.LevelPath);
        Assert.Equal(5, Manager.level);
        Assert.Contains("level 5 is not authored yet (Prefabs/LevelD/level4_d and Prefabs/Level/level5 are missing); level 3 (Prefabs/LevelB/level3_b) is played in its place", world.Harness.Output);
        Assert.Contains("NULL! Check prefabPath:Prefabs/LevelD/level4_d.", world.Harness.Errors);
    }

    [Fact]
    public void WithNoLevelOfItsSceneAuthoredTheNearestOtherLevelIsPlayedInTheScene()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.AddLevel("Prefabs/LevelB/level7_b");

        // Level 4 plays in the Princess scene, but neither template belongs there, so the search
        // widens to other levels. The scene and the label still follow level 4.
        world.Open(4);

        Assert.Equal(SceneNames.Princess, world.World.Scenes.ActiveScene);
        Assert.Equal("Prefabs/LevelB/level1_b", world.Manager.LevelPath);
        Assert.Equal("LEVEL 4", world.Hud.levelText!.Value);
    }

    [Fact]
    public void TheBasketCameraDrawsIntoAScreenSizedPictureShownInTheHud()
    {
        using var world = new LevelSceneWorld(720, 1440);
        world.AddLevel("Prefabs/LevelB/level1_b");

        world.Open(1);

        var picture = world.Hud.basketTex!;
        // This camera, not basketCamera, fills the picture, and its target must match the 720 by
        // 1440 screen.
        var camera = world.Manager.BasketViewCamera!;
        Assert.True(picture.ActiveSelf);
        Assert.Same(camera.TargetTexture, picture.GetComponent<Engine.UI.RawImage>()!.Texture);
        Assert.Equal((720, 1440), (camera.TargetTexture!.Width, camera.TargetTexture.Height));
        Assert.False(world.Manager.basketCamera!.SceneObject.ActiveSelf);
    }
}
