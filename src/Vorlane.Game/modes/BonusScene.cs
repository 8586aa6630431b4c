using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

/// <summary>Starts a bonus level's stage: the level HUD under its controller, then the stage woken and the creation steps run.</summary>
public static class BonusScene
{
    /// <summary>Makes the stage from <paramref name="templatePath"/>; a missing stage leaves an empty scene of <paramref name="specialKey"/>.</summary>
    public static SceneObject? Make(World world, string templatePath, int specialKey, string what)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Resources.Instantiate(templatePath) is { } stage)
        {
            return stage;
        }

        world.Log.Error($"the {what} stage is missing: {templatePath}");
        _ = new SceneObject(world, Shell.SceneNames.Special(specialKey));
        return null;
    }

    /// <summary>Starts a stage that has been made but not yet woken (the templates are stored inactive).</summary>
    public static T Start<T>(World world, SceneObject stage, T controller)
        where T : BonusLevelController
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(controller);
        stage.SetActive(false);
        if (world.Resources.Instantiate(GameHud.TemplatePath)?.GetComponent<GameHud>() is { } hud)
        {
            controller.UseHud(hud);
        }
        else
        {
            world.Log.Error("the level HUD is missing: " + GameHud.TemplatePath);
        }

        // The desktop keys and keyboard play, as in the wardrobe levels.
        stage.AddComponent<KeyShortcuts>();
        stage.AddComponent<BonusKeyboard>();
        stage.SetActive(true);
        controller.OnSceneCreated();
        return controller;
    }
}
