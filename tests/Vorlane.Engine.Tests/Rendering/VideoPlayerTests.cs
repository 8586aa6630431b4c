/*
 * Checks a video player's clock, events and picture over clips made in memory. The Player helper
 * attaches a player to a scene object, and stepping the headless host moves it by 0.05 s a step.
 * Nobody calls Play at first: the player starts by itself on the first step, so event handlers
 * must be attached before that. The tests cover looping, stopping at the end, and a clip drawn by
 * a callback while the game clock stands still.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Video;

namespace Vorlane.Engine.Tests.Rendering;

public class VideoPlayerTests
{
    private static readonly Color32[] FrameColors = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 0)];

    private readonly HeadlessHost host = new(fixedStep: 0.05f);

    [Fact]
    public void A_looping_video_wraps_round_and_says_so_each_time()
    {
        // Four frames at 10 a second: 0.4 seconds long.
        var player = Player(FramesClip(), looping: true);
        var loops = 0;
        var starts = 0;
        player.LoopPointReached += _ => loops++;
        player.Started += _ => starts++;

        // The first step both starts the video and advances it to 0.05 s, still inside frame 0.
        host.Step();
        Assert.True(player.IsPlaying && player.Prepared);
        Assert.Equal(1, starts);
        Assert.Equal(FrameColors[0], player.TargetTexture!.Texture.GetPixel(1, 1));

        // Six steps in all: 0.3 s, the start of frame 3.
        host.Step(5);
        Assert.Equal(0.3, player.Time, 6);
        Assert.Equal(FrameColors[3], player.TargetTexture.Texture.GetPixel(0, 0));
        Assert.Equal(0, loops);

        // Nine steps make 0.45 s, which passes the end at 0.4 once and leaves 0.05. The remainder
        // is kept, not reset to zero.
        host.Step(3);
        Assert.Equal(1, loops);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.05, player.Time, 6);
        Assert.Equal(FrameColors[0], player.TargetTexture.Texture.GetPixel(0, 0));

        // 25 steps make 1.25 s = 3 x 0.4 + 0.05, so the end has been passed three times.
        host.Step(16);
        Assert.Equal(3, loops);
    }

    [Fact]
    public void A_one_shot_video_stops_at_its_end()
    {
        var player = Player(FramesClip(), looping: false);
        var loops = 0;
        player.LoopPointReached += _ => loops++;

        // A full second, two and a half times the clip's length; the end event must still come
        // just once, with the time held at the length and the last frame showing.
        host.Step(20);
        Assert.Equal(1, loops);
        Assert.False(player.IsPlaying);
        Assert.Equal(player.Length, player.Time, 6);
        Assert.Equal(FrameColors[3], player.TargetTexture!.Texture.GetPixel(0, 0));

        // Rewinds and redraws at once: the first frame is visible without another step.
        player.Stop();
        Assert.Equal(0, player.Time);
        Assert.Equal(FrameColors[0], player.TargetTexture.Texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_procedural_video_draws_each_frame_on_real_time_and_holds_while_paused()
    {
        var drawnAt = new List<double>();
        var clip = VideoClip.FromSource("countdown", 4, 2, length: 30, (time, target) =>
        {
            // Logs the time of each drawing, so the last assertion can prove that no moment was
            // drawn twice.
            drawnAt.Add(time);
            target.Fill(new Color32((byte)time, 0, 0));
        }, frameRate: 10);
        var player = Player(clip, looping: true);
        // The player was not told to use game time, so it must keep running although the game
        // clock is stopped.
        host.World.Clock.TimeScale = 0f;

        host.Step(4);
        Assert.Equal(0.2, player.Time, 6);
        Assert.Equal(4, player.TargetTexture!.Width);
        var version = player.TargetTexture.Version;

        player.Pause();
        host.Step(4);
        Assert.Equal(0.2, player.Time, 6);
        // An unchanged version means that nothing was drawn into the texture during the pause.
        Assert.Equal(version, player.TargetTexture.Version);

        player.Play();
        host.Step(2);
        // Two steps on from 0.2: the time spent paused is not caught up.
        Assert.Equal(0.3, player.Time, 6);
        Assert.True(player.TargetTexture.Version > version);
        Assert.Equal(drawnAt.Distinct().Count(), drawnAt.Count);
    }

    /// <summary>
    /// Four single-colour frames at 10 a second, so one pixel is enough to tell which frame is
    /// showing.
    /// </summary>
    private static VideoClip FramesClip()
    {
        var frames = FrameColors.Select((color, i) =>
        {
            var frame = new Texture(2, 2, $"frame {i}");
            frame.Fill(color);
            return frame;
        }).ToList();
        return VideoClip.FromFrames("ad", frames, 10);
    }

    private VideoPlayer Player(VideoClip clip, bool looping)
    {
        var player = new SceneObject(host.World, "screen").AddComponent<VideoPlayer>();
        player.Clip = clip;
        player.IsLooping = looping;
        return player;
    }
}
