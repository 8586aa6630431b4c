using System.Globalization;
using System.Numerics;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>A wardrobe's inner size in grid units: length along x, width (depth) along z, height along y.</summary>
public readonly record struct PieceSize(int Length, int Width, int Height)
{
    /// <summary>The name suffix of a sized template: length, width and height, as the wardrobe tables list them.</summary>
    public string Suffix => string.Create(CultureInfo.InvariantCulture, $"{Length}x{Width}x{Height}");

    public float L => Length;

    public float W => Width;

    public float H => Height;

    /// <summary>The inner box the wardrobe's colliders are sized to, in its local space.</summary>
    public Vector3 Compartment => new(Length, Height, Width);

    public static IEnumerable<PieceSize> Range(int minLength, int maxLength, int minWidth, int maxWidth, int minHeight, int maxHeight)
    {
        for (var length = minLength; length <= maxLength; length++)
        {
            for (var width = minWidth; width <= maxWidth; width++)
            {
                for (var height = minHeight; height <= maxHeight; height++)
                {
                    yield return new PieceSize(length, width, height);
                }
            }
        }
    }
}
