using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Services.Ads;

/// <summary>
/// The video on the screen: the promotion plays on real time with a countdown to the reward, a close button
/// (closing early gives nothing) and, at the end, the reward and a short end card before it closes itself.
/// The game's music ducks under the video's own sound while it plays.
/// </summary>
public sealed class RewardedVideoOverlay : Behaviour
{
    public const string ObjectName = "RewardedVideo";

    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    public const float EndCardSeconds = 1.5f;

    /// <summary>The video's sound, a little below the game's music at its normal level.</summary>
    public const float VideoVolume = 0.35f;

    /// <summary>The music's volume while a video plays.</summary>
    public const float DuckedMusicVolume = 0.12f;

    private RewardedVideoPlayback? playback;
    private RewardedVideoLayout? layout;
    private RewardedVideoPromo? promo;
    private AudioSource? sound;
    private bool musicDucked;
    private int shownSecond = -1;

    /// <summary>Seconds since the video started.</summary>
    public float Elapsed { get; private set; }

    public float Remaining => playback is null ? 0f : MathF.Max(0f, playback.Seconds - Elapsed);

    /// <summary>The close button in the corner.</summary>
    public UiRect CloseButton => layout!.Close;

    /// <summary>The call to action under the promotion; tapping it is an ad click.</summary>
    public UiRect PromoButton => layout!.CallToAction;

    public Text Countdown => layout!.Countdown;

    public bool IsEndCardShown => layout?.EndCard.ActiveSelf == true;

    internal static RewardedVideoOverlay Open(World world, RewardedVideoPlayback playback)
    {
        var canvas = UiFactory.Canvas(world, ObjectName, SortingOrder);
        canvas.SceneObject.SurvivesSceneLoad = true;
        var overlay = canvas.SceneObject.AddComponent<RewardedVideoOverlay>();
        overlay.Begin(canvas, playback);
        return overlay;
    }

    protected override void Update()
    {
        if (playback is null || playback.IsClosed)
        {
            return;
        }

        Elapsed += World.Clock.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        if (playback is null || playback.IsClosed)
        {
            return;
        }

        var remaining = Remaining;
        layout!.Show(remaining, playback.Seconds);
        var second = (int)MathF.Ceiling(remaining);
        if (second != shownSecond && second > 0)
        {
            shownSecond = second;
            layout.Countdown.Value = second.ToString(CultureInfo.InvariantCulture);
            layout.Countdown.Transform.DoPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.3f).SetUpdate(true);
        }

        promo!.Advance(Elapsed, playback.Seconds);
        if (!playback.IsCompleted && remaining <= 0f)
        {
            playback.Complete();
            layout.ShowEndCard();
        }

        if (Elapsed >= playback.Seconds + EndCardSeconds)
        {
            Close();
        }
    }

    protected override void OnDestroy()
    {
        // Taken down by something else (the game shutting down): still end the video so no one waits for it.
        RestoreMusic();
        playback?.Close();
    }

    private void Begin(Canvas canvas, RewardedVideoPlayback video)
    {
        playback = video;
        layout = RewardedVideoLayout.Build(canvas);
        promo = RewardedVideoPromo.Build(layout.Stage);
        layout.CloseEvents.onPointerClick += (_, _) => Close();
        layout.CallToActionEvents.onPointerClick += (_, owner) =>
        {
            owner.Transform.DoPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.35f).SetUpdate(true);
            video.Click();
        };
        PlaySound();
        Refresh();
    }

    private void Close()
    {
        if (playback is null || playback.IsClosed)
        {
            return;
        }

        sound?.Stop();
        RestoreMusic();
        playback.Close();
        SceneObject.Destroy(SceneObject);
    }

    private void PlaySound()
    {
        sound = SceneObject.AddComponent<AudioSource>();
        sound.Clip = PromoJingle.Get();
        sound.Volume = VideoVolume;
        sound.Mute = VeskSound2D.Mute || VeskSound2D.MuteSoundEffect;
        sound.Play();
        if (VeskSound2D.Instance is not null)
        {
            VeskSound2D.SetBackgroundFade(true, DuckedMusicVolume);
            musicDucked = true;
        }
    }

    private void RestoreMusic()
    {
        if (musicDucked)
        {
            musicDucked = false;
            VeskSound2D.RemoveBackgroundFade();
        }
    }
}
