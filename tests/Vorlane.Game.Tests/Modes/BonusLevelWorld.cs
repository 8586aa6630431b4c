/*
 * Turns a bare World into one that can load a bonus level, in a single call made before the scene
 * loads. The content root and screen size come first, then the installers, and last the test's own
 * sounds, consent overlay and videos, so these registrations follow the installers'. The caller
 * keeps the sounds list and can read it while the level plays.
 */
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Modes;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Modes;

/// <summary>What a bonus level's test world needs: the shipped content, the game's installers, sounds recorded and videos answered by the test.</summary>
internal static class BonusLevelWorld
{
    public static void Prepare(World world, List<string> sounds, Func<ERewardVideoType, bool> answerVideo, bool withGuidance)
    {
        world.Resources.ContentRoot = RepositoryContent.Folder;
        Screen.Of(world).SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        SoundInstaller.Install(world);
        FlowInstaller.Install(world);
        if (withGuidance)
        {
            GuidanceInstaller.Install(world);
        }

        LevelFilesInstaller.Install(world);
        FlowGameInstaller.Install(world);
        ModesInstaller.Install(world);
        ShellInstaller.Install(world);
        world.Services.Register<IGameSounds>(new SoundRecorder(sounds.Add));
        world.Services.Register<IConsentOverlay>(new StandInConsentOverlay(() => { }, _ => { }, _ => { }));
        world.Services.Register<IRewardedVideos>(new StandInVideos((kind, _, close) =>
        {
            // The answer arrives inside the show call, before it returns true, so no time has to
            // pass for a video.
            close?.Invoke(answerVideo(kind));
            return true;
        }));
    }
}
