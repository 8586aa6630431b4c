using Vorlane.Engine.Core;
using Vorlane.Game.Modes;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Modes;

/// <summary>A lipstick's place is its name read as a decimal number from 1; anything else is reported and holds it where it stands.</summary>
public sealed class LipStickNameTests : IDisposable
{
    private readonly GameHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData("1", 1)]
    [InlineData("12", 12)]
    [InlineData("05", 5)]
    [InlineData("0", 0)]
    [InlineData("-2", 0)]
    [InlineData("+2", 0)]
    [InlineData(" 2", 0)]
    [InlineData("2.0", 0)]
    [InlineData("Lipstick (3)", 0)]
    [InlineData("٣", 0)]
    [InlineData("99999999999", 0)]
    public void TheNameGivesThePlaceOrAnErrorLine(string name, int index)
    {
        harness.LoadEmptyScene();
        var stick = new SceneObject(harness.World, name).AddComponent<LipStick>();
        Assert.Equal(index, stick.Index);
        Assert.Equal(index > 0, stick.HasPlace);
        Assert.Equal(index == 0, harness.Errors.Contains($"the lipstick '{name}' (Green) is not named by its place", StringComparison.Ordinal));

        // Without a place it counts as home wherever it stands.
        stick.Transform.LocalPosition = new System.Numerics.Vector3(7f, 0f, 0f);
        Assert.Equal(index == 0, stick.CheckCorrect());
    }
}
