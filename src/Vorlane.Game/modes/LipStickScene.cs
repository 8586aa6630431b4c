using Vorlane.Engine.Core;

namespace Vorlane.Game.Modes;

/// <summary>
/// The lipstick level's scene: the authored stage (the dressing room, the make-up table with its numbered places,
/// the lipsticks under lipstickNode, the camera and lights, with the controller and its fields) and the level HUD.
/// </summary>
public static class LipStickScene
{
    public const string TemplatePath = "Prefabs/SpecialScene5";

    public static LipStickController? Build(World world) =>
        BonusScene.Make(world, TemplatePath, LipStickController.SpecialKey, "lipstick") is { } stage ? Build(world, stage) : null;

    /// <summary>Starts a stage that has been made but not yet woken (the template is stored inactive).</summary>
    public static LipStickController? Build(World world, SceneObject stage)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stage);
        if (stage.GetComponent<LipStickController>() is not { } controller)
        {
            world.Log.Error("the lipstick stage has no controller: " + TemplatePath);
            return null;
        }

        return BonusScene.Start(world, stage, controller);
    }
}
