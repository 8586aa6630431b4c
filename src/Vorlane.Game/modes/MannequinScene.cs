using Vorlane.Engine.Core;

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
        var stage = BonusScene.Make(world, TemplatePath, MannequinController.SpecialKey, "mannequin");
        if (stage?.GetComponent<MannequinController>() is not { } controller)
        {
            if (stage is not null)
            {
                world.Log.Error("the mannequin stage has no controller: " + TemplatePath);
            }

            return null;
        }

        return BonusScene.Start(world, stage, controller);
    }
}
