using Vorlane.Engine.Core;
using Vorlane.Game.Services;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>Installs the wardrobe level scenes (the game, princess and bonus wardrobe scenes), the completion pictures, the level-start and cash offers, and the game manager's answers to what the shell and the services ask of it.</summary>
public static class FlowGameInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(SceneNames.Game, static w => LevelScene.Build(w, princess: false));
        world.Scenes.Register(SceneNames.Princess, static w => LevelScene.Build(w, princess: true));
        foreach (var key in LevelScene.BonusWardrobeScenes)
        {
            world.Scenes.Register(SceneNames.Special(key), w => LevelScene.BuildSpecial(w, key));
        }
        Art.CompletionArt.Register(world.Resources);
        var answers = new GameManagerServices();
        world.Services.Register<ISpecialLevelSource>(answers);
        world.Services.Register<IPopupHost>(answers);
        world.Services.Register<ILevelReport>(answers);
        world.Services.Register<ICashRewardReceiver>(answers);
        Offers.OffersInstaller.Install(world);
    }
}
