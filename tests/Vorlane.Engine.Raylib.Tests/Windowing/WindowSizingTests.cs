/*
 * Checks the three steps that settle a window's size and place: reading a requested size from
 * text, working out a default for the monitor, and choosing between request, saved placement and
 * default. The methods are called with plain values, so no window or display is needed.
 */
using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane.Engine.Raylib.Tests.Windowing;

public sealed class WindowSizingTests
{
    private static readonly MonitorArea FullHd = new(0, 0, 1920, 1080);

    /// <summary>
    /// Outer spaces and a capital X are accepted. Each side has its own range: 64 and 16384 pass,
    /// while 63 and 99999 are refused.
    /// </summary>
    [Theory]
    [InlineData("720x1440", 720, 1440)]
    [InlineData(" 540X1080 ", 540, 1080)]
    [InlineData("64x16384", 64, 16384)]
    [InlineData("", 0, 0)]
    [InlineData("720", 0, 0)]
    [InlineData("720x", 0, 0)]
    [InlineData("0x100", 0, 0)]
    [InlineData("-720x1440", 0, 0)]
    [InlineData("720x1440x2", 0, 0)]
    [InlineData("63x100", 0, 0)]
    [InlineData("720x99999", 0, 0)]
    [InlineData("wide", 0, 0)]
    public void Requested_sizes_are_read_only_when_well_formed_and_in_range(string text, int width, int height)
    {
        var parsed = WindowSize.TryParse(text, out var size);

        // A width of 0 in a row marks text that must be refused, in which case the size comes out
        // as 0 × 0.
        Assert.Equal(width != 0, parsed);
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// The height is 90% of the monitor's and the width half of that: 1080 gives 972 and 486. On a
    /// narrow monitor the width sets the limit instead: 500 × 1600 gives 450 and 900.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 486, 972)]
    [InlineData(1280, 1024, 461, 922)]
    [InlineData(2560, 1440, 648, 1296)]
    [InlineData(500, 1600, 450, 900)]
    public void Default_window_is_portrait_half_as_wide_as_tall_at_most_of_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), WindowSizing.DefaultSize(new MonitorArea(0, 0, monitorWidth, monitorHeight)));
    }

    /// <summary>
    /// Centring splits the free space: (1920 − 486) / 2 = 717 and (1080 − 972) / 2 = 54. Position
    /// and size are judged separately. A saved position off the monitor is replaced by a centred
    /// one while the size stays, and a size that is too large or not positive falls back to the
    /// default while the position stays.
    /// </summary>
    public static TheoryData<string, WindowSize?, WindowPlacement?, WindowPlacement> Placements => new()
    {
        { "first run: default size, centred", null, null, new WindowPlacement(717, 54, 486, 972) },
        { "requested size, centred", new WindowSize(400, 800), null, new WindowPlacement(760, 140, 400, 800) },
        { "saved placement restored", null, new WindowPlacement(100, 50, 500, 900), new WindowPlacement(100, 50, 500, 900) },
        { "requested size keeps saved position", new WindowSize(300, 600), new WindowPlacement(100, 50, 500, 900), new WindowPlacement(100, 50, 300, 600) },
        { "saved fullscreen kept", null, new WindowPlacement(10, 10, 500, 900, true), new WindowPlacement(10, 10, 500, 900, true) },
        { "saved on a monitor now gone", null, new WindowPlacement(2500, 40, 500, 900), new WindowPlacement(710, 90, 500, 900) },
        { "saved above the screen", null, new WindowPlacement(100, -400, 500, 900), new WindowPlacement(710, 90, 500, 900) },
        { "saved larger than the monitor", null, new WindowPlacement(30, 20, 1500, 3000), new WindowPlacement(30, 20, 486, 972) },
        { "saved size nonsense", null, new WindowPlacement(30, 20, -4, 0), new WindowPlacement(30, 20, 486, 972) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placement_follows_request_then_saved_state_but_stays_reachable(string situation, WindowSize? requested, WindowPlacement? saved, WindowPlacement expected)
    {
        // Comparing inside Assert.True lets a failure report the name of the situation.
        Assert.True(expected == WindowSizing.Choose(FullHd, requested, saved), situation);
    }
}
