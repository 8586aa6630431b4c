/*
 * Checks that the voice and music switches count as on when the profile store holds nothing or
 * "1", and as off for the other stored texts tried, "0" and "yes".
 */
using Vorlane.Game.Base;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class VoiceTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    public void SwitchesReadTheProfileWithOnAsTheDefault(string? stored, bool expected)
    {
        using var game = new GameHarness();
        if (stored is not null)
        {
            game.World.Store.SetString(Voice.voice, stored);
            game.World.Store.SetString(Voice.music, stored);
        }

        Assert.Equal(expected, Voice.GetVoice());
        Assert.Equal(expected, Voice.GetMusic());
    }
}
