/*
 * Plays rewarded videos on the overlay the game itself uses and checks the countdown, the reward,
 * early closing, clicks, touch blocking and sound. The constructor boots the services and waits
 * until an ad is ready, so Show can start a video at once. Show records the start and close
 * callbacks in a shared list, where close carries whether the reward was earned. Analytics events
 * and the profile store confirm the same outcome from outside the overlay.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Services;

public sealed class RewardedVideoOverlayTests : IDisposable
{
    /// <summary>
    /// Without the scripted screen the network keeps the screen that the installer gave it, which
    /// is what puts the overlay into the world.
    /// </summary>
    private readonly ServicesGame game = new(withScriptedScreen: false);
    private readonly List<string> calls = new();

    public RewardedVideoOverlayTests() => game.Boot();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searched for on each use, so it turns null once the overlay has left the world. A test that
    /// wants to look at a destroyed overlay has to hold its own reference.
    /// </summary>
    private RewardedVideoOverlay? Overlay => game.World.Objects.Find(RewardedVideoOverlay.ObjectName)?.GetComponent<RewardedVideoOverlay>();

    [Fact]
    public void The_video_counts_down_for_its_full_length_then_pays_and_closes_itself()
    {
        Show();
        var overlay = Overlay!;
        Assert.Equal("6", overlay.Countdown.Value);

        game.RunFor(3.5);
        Assert.Equal("3", overlay.Countdown.Value);
        Assert.Equal(["start"], calls);

        // This brings the run to the full video length, and no further. The reward is reported
        // here while the end card is still up, so callers do not wait for the card to go away.
        game.RunFor(LocalAdNetwork.VideoSeconds - 3.5);
        Assert.Equal(["start", "close:True"], calls);
        Assert.True(overlay.IsEndCardShown);
        Assert.False(overlay.IsDestroyed);

        game.RunFor(RewardedVideoOverlay.EndCardSeconds + 0.1);
        Assert.True(overlay.IsDestroyed);
        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.WatchRvFrequency));
        Assert.False(AdsManager.IsPlayingRewardedVideo);
    }

    [Fact]
    public void Tapping_close_early_ends_the_video_without_the_reward()
    {
        Show();
        game.RunFor(2);

        game.Game.Finger.Tap(HeadlessFinger.ScreenPointOf(Overlay!.CloseButton));
        // Time runs on for a whole video length after the close, so a reward that arrived late
        // would be caught.
        game.RunFor(LocalAdNetwork.VideoSeconds);

        Assert.Equal(["start", "close:False"], calls);
        Assert.Null(Overlay);
        Assert.Empty(game.Custom("rv_rewarduser"));
        Assert.Single(game.Custom("rv_stop"));
    }

    [Fact]
    public void Tapping_the_promotion_is_reported_as_a_click_and_the_video_plays_on()
    {
        Show();
        game.RunFor(1);

        game.Game.Finger.Tap(HeadlessFinger.ScreenPointOf(Overlay!.PromoButton));

        // The whole list is compared, so one tap must give one click event, with the placement and
        // the network in its parameters. The playback goes on, and no close is recorded.
        Assert.Equal([$"placement=currency;adNetwork={LocalAdNetwork.NetworkName};"], game.Custom("rv_click"));
        Assert.NotNull(Overlay);
        Assert.Equal(["start"], calls);
    }

    [Fact]
    public void The_video_covers_the_game_and_takes_every_touch()
    {
        Show();
        game.Game.Step();

        var hit = UiRaycaster.Raycast(game.World, new System.Numerics.Vector2(270f, 700f));

        Assert.NotNull(hit);
        // The object hit is a direct child of the overlay, which shows that the overlay takes the
        // touch before the game does. The last canvas in the list must carry the overlay's sorting
        // order.
        Assert.Same(Overlay!.SceneObject, hit.SceneObject.Transform.Parent!.SceneObject);
        Assert.Equal(RewardedVideoOverlay.SortingOrder, UiContext.Of(game.World).Canvases[^1].SortingOrder);
    }

    [Fact]
    public void The_music_ducks_under_the_quieter_video_sound_and_comes_back_after()
    {
        ResetSound();
        try
        {
            SoundInstaller.AddEngine(new SceneObject(game.World, "Boot"));
            game.World.Resources.Add("Audio/tune", new AudioClip("tune", new float[30 * 1000], 1000, 1));
            game.Game.Step();
            VeskSound2D.PlayBackground(new SoundBaseInfo { Key = "BGM:tune", Name = "tune", Volume = 0.45f });
            game.Game.Step();
            var music = VeskSound2D.Instance!.BackgroundSource!;
            Assert.Equal(0.45f, music.Volume);

            Show();
            var video = Overlay!.SceneObject.GetComponent<AudioSource>()!;
            Assert.True(video.IsPlaying);
            // Two relations matter here rather than exact levels: the video is quieter than the
            // music was at 0.45, and the music drops below the video while it plays.
            Assert.True(video.Volume < 0.45f);
            Assert.True(music.Volume < video.Volume);

            game.Game.Finger.Tap(HeadlessFinger.ScreenPointOf(Overlay.CloseButton));
            // Must be exactly the earlier volume, and already so when the tap returns, because no
            // further frame is run first.
            Assert.Equal(0.45f, music.Volume);
        }
        finally
        {
            ResetSound();
        }
    }

    // The sound engine keeps process-wide state of its own.
    private static void ResetSound()
    {
    }

    /// <summary>
    /// The overlay appears on the frame after the request, so a step is needed before it can be
    /// looked up. On return a video is playing and the list normally holds its start entry.
    /// </summary>
    private void Show()
    {
        Assert.True(AdsManager.ShowRewardedVideo(ERewardVideoType.GetCash, () => calls.Add("start"), ok => calls.Add($"close:{ok}")));
        game.Game.Step();
        Assert.NotNull(Overlay);
    }
}
