/*
 * Covers how VeskSound2D picks a clip from a record whose Name lists several, separated by colons,
 * and what it does when there is none to play. RigWithClips reseeds the world's random generator,
 * so a given seed repeats the same choices. PlayedClip then reads back the clip name from the
 * channel behind the returned id. Folder order by language and calls made without an engine are
 * checked at the end.
 */
using Vorlane.Engine.Logging;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

public sealed class ClipChoiceTests
{
    /// <summary>
    /// The id must belong to a sound that started: for -1 there is no entry to read.
    /// </summary>
    private static string PlayedClip(int id) => VeskSound2D.FindEffect(id)!.Source.Clip!.Name;

    private static SoundRig RigWithClips(int seed, params string[] names)
    {
        var rig = new SoundRig();
        rig.World.Random.Reseed(seed);
        foreach (var name in names)
        {
            rig.AddClip(name, 0.2f);
        }

        return rig;
    }

    /// <summary>
    /// The record sets no PlayMode, so this is the default. A run that starts at b must go b, c, a,
    /// b, c, a, b; the expected letter is "abc"[(start + i) % 3].
    /// </summary>
    [Fact]
    public void InOrderModeStartsAtARandomClipAndThenCycles()
    {
        var firsts = new HashSet<string>();
        for (var seed = 1; seed <= 12; seed++)
        {
            // The rig is disposed at the end of each pass, so the next seed begins with a new
            // engine and a new cycle.
            using var rig = RigWithClips(seed, "a", "b", "c");
            var info = new SoundBaseInfo { Key = "SFX:order", Name = "a:b:c" };
            var played = Enumerable.Range(0, 7).Select(_ => PlayedClip(VeskSound2D.PlaySoundEffect(info))).ToList();

            firsts.Add(played[0]);
            var start = "abc".IndexOf(played[0], StringComparison.Ordinal);
            Assert.Equal(Enumerable.Range(0, 7).Select(i => "abc"[(start + i) % 3].ToString()), played);
        }

        // One seed proves nothing about randomness, so the first clips of 12 seeds are gathered
        // and must not all be the same.
        Assert.True(firsts.Count > 1, "the first clip of the cycle should vary from run to run");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoRepetitionRandomWithTwoClipsAlternatesStrictly(int seed)
    {
        using var rig = RigWithClips(seed, "x", "y");
        var info = new SoundBaseInfo { Key = "SFX:alt", Name = "x:y", PlayMode = VeskSound2D.NoRepetitionRandom };
        var played = Enumerable.Range(0, 12).Select(_ => PlayedClip(VeskSound2D.PlaySoundEffect(info))).ToList();

        // With two clips, barring a repeat leaves one choice, so neighbouring plays must differ
        // whatever the seed.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    public void AnIndexInsideTheListPicksThatClip(int index, string expected)
    {
        using var rig = RigWithClips(1, "a", "b", "c");
        var info = new SoundBaseInfo { Key = "SFX:pick", Name = "a:b:c" };

        Assert.Equal(expected, PlayedClip(VeskSound2D.PlaySoundEffect(info, index)));
        // Asked for twice, the same index gives the same clip: a valid index overrides the cycle.
        Assert.Equal(expected, PlayedClip(VeskSound2D.PlaySoundEffect(info, index)));
    }

    [Fact]
    public void AnIndexOutsideTheListFallsBackToTheMode()
    {
        using var rig = RigWithClips(5, "a", "b");
        var info = new SoundBaseInfo { Key = "SFX:pick", Name = "a:b" };
        var first = PlayedClip(VeskSound2D.PlaySoundEffect(info, 7));

        // Both 7 and -1 lie outside a two-clip list, so both plays follow the default cycle, and
        // two steps in a cycle of two give different clips.
        Assert.NotEqual(first, PlayedClip(VeskSound2D.PlaySoundEffect(info, -1)));
    }

    /// <summary>
    /// An empty list is reported with the record's key. An unknown name is reported with the two
    /// paths tried, the language folder first and then the root.
    /// </summary>
    [Theory]
    [InlineData("", "没有指定的音效资源-播放失败:SFX:none")]
    [InlineData("nowhere", "未找到  Audio Clip :Audio/English/nowhere 和 Audio/nowhere")]
    public void NoClipGivesMinusOneAndAWarning(string names, string warning)
    {
        using var rig = RigWithClips(1);
        var id = VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "SFX:none", Name = names });

        Assert.Equal(-1, id);
        Assert.True(rig.Logged(LogLevel.Warning, warning));
    }

    [Fact]
    public void TheLanguageFolderIsTriedBeforeTheRootFolder()
    {
        using var rig = RigWithClips(1, "hello", "plain");
        SoundLanguage.Name = "German";
        var german = rig.AddClip("hello", 0.2f, "Audio/German/");

        // "hello" exists in both folders and the German one must win, while "plain" exists in the
        // root alone and is found by falling back.
        Assert.Same(german, VeskSound2D.LoadAudioClip("hello"));
        Assert.Equal("plain", VeskSound2D.LoadAudioClip("plain")!.Name);
        Assert.Equal("Audio/German/", VeskSound2D.LocalizedPath);
    }

    /// <summary>
    /// Without an engine the calls answer -1, false or null and don't throw, so game code can call
    /// them without checking first.
    /// </summary>
    [Fact]
    public void WithoutTheEngineEveryOperationIsANoOp()
    {
        using var rig = new SoundRig(withEngine: false);
        rig.AddClip("a", 0.2f);

        Assert.Equal(-1, VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "k", Name = "a" }));
        Assert.False(VeskSound2D.IsPlaySoundEffect("k"));
        Assert.Null(VeskSound2D.LoadAudioClip("a"));
        VeskSound2D.PlayBackground(new SoundBaseInfo { Key = "m", Name = "a" });
        VeskSound2D.SetBackgroundFade(true, 0.1f);
        Assert.True(rig.Logged(LogLevel.Info, "SetBackgroundFade instance is null"));
    }
}
