/*
 * Checks how a device is put into an experiment group through static members of AbTest. A
 * ShellWorld is built first, then the switch and shares are set, InstallInit is optionally called,
 * and LoginInit leaves the result in ABTYPE and confVersion.
 */
using Vorlane.Game.Services;
using Vorlane.Game.Tests.Shell;

namespace Vorlane.Game.Tests.Services;

public sealed class AbTestTests
{
    /// <summary>
    /// Codes from 97 to 122 map to their own letter; 96 and 123, just outside that range, fall back
    /// to "a".
    /// </summary>
    [Theory]
    [InlineData(123, "a")]
    [InlineData(96, "a")]
    [InlineData(97, "a")]
    [InlineData(99, "c")]
    [InlineData(122, "z")]
    public void ASCIIToCharGivesALetterOrA(int code, string expected) => Assert.Equal(expected, AbTest.ASCIIToChar(code));

    [Fact]
    public void SwitchedOffItWritesAndAssignsNothing()
    {
        var shell = new ShellWorld();
        AbTest.InstallInit();
        AbTest.LoginInit();

        Assert.False(AbTest.IsOpenABTest);
        Assert.False(shell.World.Store.HasKey("A_BTEST1.0.0"));
        Assert.Equal(string.Empty, AbTest.ABTYPE);
        Assert.Equal(string.Empty, AbTest.confVersion);
    }

    /// <summary>
    /// With two shares of 0.5, the ending 3c is 60 in hex and lands in the second group, while 32
    /// is 50 and still belongs to the first. Skipping InstallInit gives the letter after the last
    /// group: b for one group, c for two.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1.0f }, "00000000-0000-0000-0000-0000000000ff", "a", "0")]
    [InlineData(false, new[] { 1.0f }, "00000000-0000-0000-0000-0000000000ff", "b", "1")]
    [InlineData(true, new[] { 3.0f }, "00000000-0000-0000-0000-000000000005", "c", "2")]
    [InlineData(true, new[] { 0.5f, 0.5f }, "00000000-0000-0000-0000-00000000003c", "b", "1")]
    [InlineData(true, new[] { 0.5f, 0.5f }, "00000000-0000-0000-0000-000000000032", "a", "0")]
    [InlineData(false, new[] { 0.5f, 0.5f }, "00000000-0000-0000-0000-000000000000", "c", "2")]
    public void SwitchedOnItGroupsByTheEndOfTheDeviceIdentifier(bool installedUnderTest, float[] groups, string uid, string letter, string index)
    {
        _ = new ShellWorld(device: d => d.UniqueIdentifier = uid);
        AbTest.IsOpenABTest = true;
        AbTest.GroupNumProbability = groups;
        if (installedUnderTest)
        {
            AbTest.InstallInit();
        }

        AbTest.LoginInit();
        Assert.Equal((letter, index), (AbTest.ABTYPE, AbTest.confVersion));
    }

    [Fact]
    public void SharesThatDoNotCoverTheDeviceLeaveItUngrouped()
    {
        // The ending 63 is 99 in hex, beyond the 60 percent that two shares of 0.3 cover.
        _ = new ShellWorld(device: d => d.UniqueIdentifier = "00000000-0000-0000-0000-000000000063");
        AbTest.IsOpenABTest = true;
        AbTest.GroupNumProbability = [0.3f, 0.3f];
        AbTest.InstallInit();
        AbTest.LoginInit();

        Assert.Equal(string.Empty, AbTest.ABTYPE);
    }
}
