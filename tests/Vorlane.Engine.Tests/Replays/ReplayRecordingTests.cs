/*
 * Checks that recorded input comes back from its file exactly, and that a failing file does not
 * harm the others. A ReplayWriter sends the same header and frames to several named streams and
 * reports problems through a callback; ReplayRecording.Parse reads the bytes back. The first test
 * also feeds a recording into a second host and compares the frames that host sees. The nested
 * classes are a sink that keeps its own list of frames and two streams that fail at different
 * moments.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.Replays;

namespace Vorlane.Engine.Tests.Replays;

public sealed class ReplayRecordingTests
{
    private static readonly ReplayHeader Header = new()
    {
        Version = "9.9",
        Build = "b",
        Seed = 42,
        StartedUtc = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        DeviceId = "device",
        Profile = "{\"version\":1}"u8.ToArray(),
        Settings = new Dictionary<string, string>(StringComparer.Ordinal) { ["scene"] = "GameScene" },
    };

    [Fact]
    public void WhatTheFingerAndKeysWroteEachFrameIsPlayedBackExactlyIntoAnotherWorld()
    {
        var host = new HeadlessHost();
        var seen = new List<FrameInput>();
        var stream = new MemoryStream();
        using (var writer = new ReplayWriter(Header, [("memory", stream)], _ => { }))
        {
            // Keeps a plain list beside the writer, so the parsed recording is compared with what
            // the host delivered and not with the writer's own idea of it.
            host.InputRecording = new Both(writer, seen);
            var finger = new HeadlessFinger(host);
            Screen.Of(host.World).SetSize(720, 1440);
            finger.Drag(new Vector2(10, 20), new Vector2(300, 900), steps: 400);
            finger.Scroll(new Vector2(5, 5), new Vector2(0, -2));
            // A key tapped inside one poll: both edges in one frame.
            finger.Input.SetKey(Key.H, true);
            finger.Input.SetKey(Key.H, false);
            finger.Input.SetKey(Key.LeftShift, true);
            finger.Input.Position = new Vector2(-1, -1);
            finger.Input.IsPresent = false;
            host.Step(3);
            // Press and release between two frames: one tap.
            finger.Input.IsButtonDown = true;
            finger.Input.IsButtonDown = false;
            host.Step();
            // Must come before the writer is disposed; the values given here are read back as the
            // recording's Ending.
            writer.Finish(new Dictionary<string, string>(StringComparer.Ordinal) { ["profile"] = "abc" });
        }

        var recording = ReplayRecording.Parse(stream.ToArray());
        Assert.Equal(Header.Version, recording.Header.Version);
        Assert.Equal(Header.Seed, recording.Header.Seed);
        Assert.Equal(Header.StartedUtc, recording.Header.StartedUtc);
        Assert.Equal(Header.Profile, recording.Header.Profile);
        Assert.Equal(Header.Settings, recording.Header.Settings);
        Assert.Equal("abc", recording.Ending["profile"]);
        Assert.Equal(seen, recording.Frames);
        Assert.Contains(recording.Frames, frame => frame.ButtonPressed && frame.ButtonReleased && !frame.ButtonDown);
        Assert.Contains(recording.Frames, frame => frame.KeysPressed.Contains((int)Key.H) && frame.KeysReleased.Contains((int)Key.H));

        // Playback runs in a fresh world, so agreement can come only from the recording. The sink
        // there is null because only the list is needed.
        var replayHost = new HeadlessHost(new World()) { InputPlayback = new ReplayPlayback(recording) };
        var replayed = new List<FrameInput>();
        replayHost.InputRecording = new Both(null, replayed);
        while (!replayHost.PlaybackEnded)
        {
            replayHost.Step();
        }

        Assert.Equal(seen, replayed);
        // Frame lengths are recorded too, which is why the clocks agree exactly; the screen width
        // also arrives through the frames, as nobody sets it on this host.
        Assert.Equal(host.World.Clock.RealTime, replayHost.World.Clock.RealTime);
        Assert.Equal(720, Screen.Of(replayHost.World).Width);
    }

    [Fact]
    public void ChangingFrameLengthsAndSizesSurviveAndAStillFrameCostsLittle()
    {
        // Every seventh frame is longer, the width goes from 540 to 541 at frame 500, and integer
        // division moves the pointer only once in ten frames. Most frames thus repeat the one
        // before.
        var frames = Enumerable.Range(0, 1000)
            .Select(i => new FrameInput(i % 7 == 0 ? 0.02f : 1f / 60f, 540 + (i / 500), 1080, new Vector2(i / 10, 3), true, false, false, false, Vector2.Zero, KeySet.Empty, KeySet.Empty, KeySet.Empty))
            .ToList();
        var stream = new MemoryStream();
        // Finish is not called here: disposing alone must leave a recording that can be parsed.
        using (var writer = new ReplayWriter(Header, [("memory", stream)], _ => { }))
        {
            foreach (var frame in frames)
            {
                writer.Write(frame);
            }
        }

        var bytes = stream.ToArray();
        Assert.Equal(frames, ReplayRecording.Parse(bytes).Frames);
        // Less than 2 bytes a frame, header included, so unchanged values cannot be written out in
        // full.
        Assert.True(bytes.Length < 2000, $"{bytes.Length} bytes for 1000 frames");
    }

    [Fact]
    public void AFileThatFailsToWriteIsDroppedWithOneLineAndTheOthersGoOn()
    {
        var problems = new List<string>();
        var good = new MemoryStream();
        using var full = new FullDisk();
        using (var writer = new ReplayWriter(Header, [("good", good), ("full", full)], problems.Add))
        {
            writer.Write(default(FrameInput) with { Width = 1, Height = 1 });
        }

        // The problem is reported once, although the stream would refuse every further write as
        // well.
        Assert.StartsWith("the recording full stops here", Assert.Single(problems), StringComparison.Ordinal);
        Assert.Single(ReplayRecording.Parse(good.ToArray()).Frames);
    }

    [Theory]
    [InlineData(299)]
    [InlineData(301)]
    [InlineData(905)]
    public void AFileThatFailsMidRunIsDroppedOnceWhileTheOtherKeepsEveryFrame(int frames)
    {
        var problems = new List<string>();
        var good = new MemoryStream();
        using var failing = new FailsAfterHeader();
        using (var writer = new ReplayWriter(Header, [("good", good), ("failing", failing)], problems.Add))
        {
            for (var i = 0; i < frames; i++)
            {
                // Position.X holds the frame's number, so the last kept frame must be at frames -
                // 1; with 299 frames that is 298.
                writer.Write(default(FrameInput) with { Seconds = 1f / 60f, Width = 540, Height = 1080, Position = new Vector2(i, 2) });
            }
        }

        Assert.StartsWith("the recording failing stops here", Assert.Single(problems), StringComparison.Ordinal);
        var kept = ReplayRecording.Parse(good.ToArray()).Frames;
        Assert.Equal(frames, kept.Count);
        Assert.Equal(new Vector2(frames - 1, 2), kept[^1].Position);
    }

    /// <summary>
    /// Passes frames on to an optional sink and notes them in the caller's list.
    /// </summary>
    private sealed class Both(IFrameInputSink? sink, List<FrameInput> seen) : IFrameInputSink
    {
        public void Write(in FrameInput frame)
        {
            seen.Add(frame);
            sink?.Write(frame);
        }
    }

    // Takes the header, then the disk fills up: the first chunk fails wherever it is written.
    private sealed class FailsAfterHeader : MemoryStream
    {
        private bool headerDone;

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (headerDone)
            {
                throw new IOException("no space left");
            }

            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// This and the single-byte overload go through the array version, so the check for a
        /// finished header sits in one place.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void WriteByte(byte value) => Write([value], 0, 1);

        /// <summary>
        /// The first flush after some bytes have arrived marks the end of the header, so this
        /// stream relies on the writer flushing right after it. A flush while still empty changes
        /// nothing.
        /// </summary>
        public override void Flush() => headerDone = Length > 0;
    }

    /// <summary>
    /// Refuses from the first block on, so even the header cannot be stored, unlike the stream
    /// above.
    /// </summary>
    private sealed class FullDisk : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("no space left");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("no space left");
    }
}
