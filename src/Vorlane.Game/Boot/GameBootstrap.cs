/*
 * Prepares a world for the game in a single call to Install. Component types are registered first,
 * the profile domain is then clamped against the world's store, and the installers run one by one
 * on that same world in list order. The start scene is checked last. An installer that relies on
 * an earlier one must stay below it in the list.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Debug;
using Vorlane.Game.Flow.Settings;
using Vorlane.Game.Items;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Modes;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Consent;
using Vorlane.Game.Services.Review;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Boot;

/// <summary>Installs the game into a world: its scenes, templates and resource loaders.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = SceneNames.Start;

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The level and item templates name the game's components.
        ComponentTypes.Register(typeof(GameBootstrap).Assembly);
        ProfileDomain.Clamp(world.Store, world.Log);
        // An exception from one installer ends the call, leaving the later ones and the start
        // scene check undone.
        foreach (var install in Installers)
        {
            install(world);
        }

        // Only after the loop is it known whether an installer has registered this scene; if none
        // did, the name still resolves to one that just logs a line.
        if (!world.Scenes.Exists(FirstScene))
        {
            world.Scenes.Register(FirstScene, static w => w.Log.Info("start scene: the game's scenes are not installed in this build"));
        }
    }

    /// <summary>Each subsystem's installer, in the order they must run.</summary>
    internal static readonly List<Action<World>> Installers = new()
    {
        NotBuiltYet.Mark,
        SoundInstaller.Install,
        FlowInstaller.Install,
        LevelFilesInstaller.Install,
        FlowGameInstaller.Install,
        ModesInstaller.Install,
        ItemGalleryInstaller.Install,
        PopupLabInstaller.Install,
        WardrobeLabInstaller.Install,
        ShellInstaller.Install,
        ServicesInstaller.Install,
        TasksInstaller.Install,
        DisplayRoomInstaller.Install,
        GuidanceInstaller.Install,
        SettingsInstaller.Install,
        ConsentInstaller.Install,
        ReviewInstaller.Install,
        DebugInstaller.Install,
    };
}
