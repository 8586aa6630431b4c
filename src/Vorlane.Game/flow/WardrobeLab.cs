using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>
/// The testers' wardrobe lab: the level scene as the game builds it, with the lab level in place of the saved one.
/// </summary>
public static class WardrobeLab
{
    public const string SceneName = "WardrobeLab";
    public const string LevelPath = "Prefabs/Lab/wardrobe_lab";

    public static GameManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameManager.LevelOverride = LevelPath;
        try
        {
            return LevelScene.Build(world, princess: false);
        }
        finally
        {
            // Only this scene's creation plays the lab; a restart or the next level goes back to the saved one.
            GameManager.LevelOverride = null;
        }
    }
}
