using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane.Engine.Raylib.Tests.Windowing;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(":99", 99)]
    [InlineData(":0.0", 0)]
    [InlineData("unix:1", 1)]
    [InlineData("localhost:10.0", null)]
    [InlineData("wayland-0", null)]
    [InlineData(":", null)]
    [InlineData(":x", null)]
    public void Only_local_displays_are_probed_by_their_socket(string display, int? number)
    {
        Assert.Equal(number, DisplayProbe.LocalDisplayNumber(display));
    }
}
