using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

/// <summary>
/// The lipstick level's scene: the authored stage (the dressing room, the make-up table with its numbered places,
/// the lipsticks under lipstickNode, the camera and lights, with the controller and its fields) and the level HUD.
/// </summary>
public static class LipStickScene
{
    public const string TemplatePath = "Prefabs/SpecialScene5";

    public static LipStickController? Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var stage = world.Resources.Instantiate(TemplatePath);
        if (stage is null)
        {
            world.Log.Error("the lipstick stage is missing: " + TemplatePath);
            _ = new SceneObject(world, Shell.SceneNames.Special(LipStickController.SpecialKey));
            return null;
        }

        return Build(world, stage);
    }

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

        stage.SetActive(false);
        if (world.Resources.Instantiate(GameHud.TemplatePath)?.GetComponent<GameHud>() is { } hud)
        {
            controller.UseHud(hud);
        }
        else
        {
            world.Log.Error("the level HUD is missing: " + GameHud.TemplatePath);
        }

        stage.SetActive(true);
        controller.OnSceneCreated();
        return controller;
    }
}
