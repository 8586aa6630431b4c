using System.Numerics;

namespace Vorlane.ModeGen;

/// <summary>The place numbers on the table as seven-segment digits: each lit segment is a bar, given as its centre and size in a digit one unit high.</summary>
public static class PlaceDigits
{
    private const float Width = 0.56f;
    private const float Bar = 0.13f;

    // a b c d e f g, as on a calculator.
    private static readonly string[] Lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    public static IEnumerable<(Vector2 Centre, Vector2 Size)> Segments(int digit)
    {
        var across = new Vector2(Width, Bar);
        var down = new Vector2(Bar, 0.5f);
        foreach (var segment in Lit[digit % 10])
        {
            yield return segment switch
            {
                'a' => (new Vector2(0f, 0.5f), across),
                'b' => (new Vector2(Width / 2f, 0.25f), down),
                'c' => (new Vector2(Width / 2f, -0.25f), down),
                'd' => (new Vector2(0f, -0.5f), across),
                'e' => (new Vector2(-Width / 2f, -0.25f), down),
                'f' => (new Vector2(-Width / 2f, 0.25f), down),
                _ => (Vector2.Zero, across),
            };
        }
    }
}
