namespace Vorlane.Game.Level.Files;

/// <summary>An item kind's size in grid units: along x (length), z (width) and y (height).</summary>
public readonly record struct ItemSize(int Length, int Width, int Height)
{
    public int Volume => Length * Width * Height;

    public override string ToString() => $"{Length}×{Width}×{Height}";
}
