using System.Globalization;

namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>A client-area size in pixels, as asked for on the command line ("720x1440").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 64;
    public const int MaximumSide = 16384;

    /// <summary>Reads "WIDTHxHEIGHT"; anything else, or a side out of range, is refused.</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return false;
        if (!IsSideInRange(width) || !IsSideInRange(height))
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");

    private static bool IsSideInRange(int side) => side is >= MinimumSide and <= MaximumSide;
}
