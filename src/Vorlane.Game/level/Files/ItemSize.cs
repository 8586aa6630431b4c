namespace Vorlane.Game.Level.Files;

/// <summary>A size in grid units, of an item kind or a sized piece: along x (length), z (width) and y (height).</summary>
public readonly record struct ItemSize(int Length, int Width, int Height)
{
    public int Volume => Length * Width * Height;

    public override string ToString() => $"{Length}×{Width}×{Height}";
}
