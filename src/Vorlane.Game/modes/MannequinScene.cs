using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

/// <summary>
/// The mannequin level's scene: the authored stage (the room, the cameras and lights, the mannequins under
/// manikinNode, the board and the basket row, with the controller and its fields) and the level HUD.
/// </summary>
public static class MannequinScene
{
    public const string TemplatePath = "Prefabs/SpecialScene1";

    public static MannequinController? Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var stage = world.Resources.Instantiate(TemplatePath);
        var controller = stage?.GetComponent<MannequinController>();
        if (stage is null || controller is null)
        {
            world.Log.Error("the mannequin stage is missing: " + TemplatePath);
            _ = new SceneObject(world, Shell.SceneNames.Special(MannequinController.SpecialKey));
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
