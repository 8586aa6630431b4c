/*
 * Checks the shipped sound table against the clips on disk and against the game's list of keys.
 * Theories take their cases from SoundKeys.All, so a key added there is tested without further
 * work. The files are read straight from the repository's content folder, and one theory also
 * plays them through the engine and measures the mix. The remaining tests look at table layout,
 * clip edges, the music's loop point and file sizes.
 */
using System.Text.Json;
using Vorlane.Engine.Audio;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

/// <summary>The shipped sound table and clips, read from the real content folder.</summary>
public sealed class SoundContentTests
{
    private static readonly string TableFile = Path.Combine(RepoPaths.Content, "Config", "SoundTemplateData.json");
    private static readonly string AudioFolder = Path.Combine(RepoPaths.Content, "Audio");

    private static SoundTemplateData Table() => SoundTemplateData.ReadFile(TableFile);

    public static TheoryData<string> PlayedKeys() => new(SoundKeys.All);

    [Theory]
    [MemberData(nameof(PlayedKeys))]
    public void EveryKeyTheGamePlaysHasARowWhoseClipsExist(string key)
    {
        var row = Table().Tem(key);

        Assert.NotNull(row);
        Assert.InRange(row.Volume, 0.05f, 1f);
        // A row may name several clips separated by colons, and each must exist as a readable file
        // longer than 0.05 s.
        foreach (var name in row.Name.Split(':'))
        {
            var clip = WavFile.Read(Path.Combine(AudioFolder, name + ".wav"));
            Assert.True(clip.Length > 0.05f, $"{name} is too short to hear");
        }
    }

    [Theory]
    [MemberData(nameof(PlayedKeys))]
    public void EveryKeyIsHeardThroughTheEngineAtAFairLevelWithoutClipping(string key)
    {
        using var rig = new SoundRig(withContent: true);
        rig.Audio.DeviceMixing = true;
        // Music and effects have separate entry points, so the background key takes its own path.
        if (key == SoundKeys.Background)
        {
            GameSound.PlayBackground(key);
        }
        else
        {
            GameSound.PlaySound(key);
        }

        // This comes to 44100 floats, which is half a second of two-channel sound at 44100 Hz.
        var mixed = new float[2 * 44100 / 2];
        rig.Audio.Mix(mixed, 44100);
        var rms = Math.Sqrt(mixed.Average(s => (double)s * s));
        var rmsDb = 20 * Math.Log10(rms);

        // The root mean square is turned into decibels against full scale: -40 dB is a level of
        // 0.01 and -12 dB about 0.25. The peak below is checked apart, since a fair average can
        // still hide a clipped sample.
        Assert.InRange(rmsDb, -40, -12);
        Assert.True(mixed.Max(Math.Abs) < 0.99f);
    }

    [Fact]
    public void TheTableHasUniqueKeysWithFieldsInTheTableOrderAndTheBuiltInClickHasItsClip()
    {
        // Rows are compared as raw JSON properties, because the order is lost once they are read
        // into objects.
        string[] order = ["key", "remark", "MutexSoundID", "MutexAndStopSoundID", "Name", "Delay", "IsLoop", "Volume"];
        using var rig = new SoundRig(withEngine: false);
        using var document = JsonDocument.Parse(File.ReadAllText(TableFile));

        Assert.All(document.RootElement.EnumerateArray(), row => Assert.Equal(order, row.EnumerateObject().Select(p => p.Name)));
        var keys = Table().data.Select(r => r.key).ToList();
        // Keys are compared by ordinal, so two that differ in case count as different.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        // The rig isn't given the shipped content, yet SoundTemplate.Tem must still answer for the
        // button key.
        Assert.True(File.Exists(Path.Combine(AudioFolder, SoundTemplate.Tem(SoundKeys.Button)!.Name + ".wav")));
    }

    [Fact]
    public void EffectsStartAndEndOnSilenceAndNothingClips()
    {
        foreach (var file in Directory.GetFiles(AudioFolder, "*.wav"))
        {
            var clip = WavFile.Read(file);
            var peak = clip.Samples.Max(Math.Abs);
            Assert.True(peak is > 0.1f and < 0.99f, $"{clip.Name} peaks at {peak}");
            // The music is exempt from the silence and length limits; its loop point has a test of
            // its own.
            if (clip.Name == "bg")
            {
                continue;
            }

            // A first or last sample away from zero would be heard as a click.
            Assert.True(Math.Abs(clip.Samples[0]) < 0.002f && Math.Abs(clip.Samples[^1]) < 0.002f, $"{clip.Name} starts or ends on a step");
            Assert.True(clip.Length < 4f, $"{clip.Name} is {clip.Length} s; effects stay short");
        }
    }

    [Fact]
    public void TheMusicIsALoopOfAMinuteOrMoreWithNoStepAtTheSeam()
    {
        var clip = WavFile.Read(Path.Combine(AudioFolder, "bg.wav"));
        Assert.True(clip.Length >= 60f, $"the music is {clip.Length} s");

        var channels = clip.Channels;
        var jumps = new List<float>(clip.Samples.Length);
        for (var i = channels; i < clip.Samples.Length; i++)
        {
            // Samples are interleaved, so the previous sample of the same channel lies channels
            // places back: in stereo, 2 is compared with 0 and 3 with 1.
            jumps.Add(Math.Abs(clip.Samples[i] - clip.Samples[i - channels]));
        }

        jumps.Sort();
        // After sorting, this is the jump that about 99 % of the others don't exceed: of 1000
        // jumps, index 990.
        var typical = jumps[(int)(jumps.Count * 0.99)];
        for (var c = 0; c < channels; c++)
        {
            // On looping, the last frame is followed by the first. In stereo with 10 samples,
            // channel 1 compares sample 1 with sample 9.
            var seam = Math.Abs(clip.Samples[c] - clip.Samples[clip.Samples.Length - channels + c]);
            Assert.True(seam <= typical, $"channel {c}: the seam jumps {seam}, more than 99 % of neighbouring samples ({typical})");
        }
    }

    [Fact]
    public void TheAudioStaysSmall()
    {
        var files = Directory.GetFiles(AudioFolder, "*.wav").Select(f => new FileInfo(f)).ToList();

        Assert.True(files.Sum(f => f.Length) < 8_000_000, "all audio together stays under 8 MB");
        // Length here is in bytes, not seconds. Single also fails the test if bg.wav is missing.
        Assert.True(files.Single(f => f.Name == "bg.wav").Length < 5_500_000, "the music stays near 5 MB");
    }
}
