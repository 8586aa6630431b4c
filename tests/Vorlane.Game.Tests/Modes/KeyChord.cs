using Vorlane.Engine.Input;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Modes;

/// <summary>Key presses on the headless host: a chord held for a frame, then released.</summary>
internal static class KeyChord
{
    public static void Press(GameHarness harness, params Key[] chord)
    {
        var keys = PointerInput.Of(harness.World);
        foreach (var key in chord)
        {
            keys.SetKey(key, true);
        }

        harness.Step();
        foreach (var key in chord)
        {
            keys.SetKey(key, false);
        }

        harness.Step();
    }

    /// <summary>A line of key names ("Right", "LeftShift+Tab") pressed one chord after another; "~" waits for a basket to rise.</summary>
    public static void Type(GameHarness harness, string line)
    {
        foreach (var chord in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (chord == "~")
            {
                harness.Host.RunFor(0.6);
                continue;
            }

            Press(harness, [.. chord.Split('+').Select(Enum.Parse<Key>)]);
        }
    }
}
