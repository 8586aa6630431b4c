/*
 * Checks hex parsing, colour arithmetic and byte conversion, and the axis-aligned boxes used for
 * bounds. The tests are independent and hold no state. Parsed colours are compared as bytes, so
 * float rounding cannot blur the result.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Engine.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#00ff0080", 0, 255, 0, 128)]
    [InlineData("FFFFFF", 255, 255, 255, 255)]
    [InlineData(" #12345678 ", 0x12, 0x34, 0x56, 0x78)]
    public void Hex_colours_parse(string hex, int r, int g, int b, int a)
    {
        // The leading # is optional, outer spaces are ignored, and six digits mean alpha 255.
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)Color.FromHex(hex));
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("")]
    [InlineData("#+1234567")]
    public void Malformed_hex_is_refused(string hex)
    {
        // "#+1234567" has eight characters after the #, so a length check alone would let the sign
        // through to a number parser.
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
        Assert.False(Color.TryParseHex(hex, out _));
    }

    [Fact]
    public void Colours_mix_convert_and_print()
    {
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), Color.Lerp(Color.Black, Color.White, 0.25f));
        // Lerp clamps its factor, so 2 gives the end colour.
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 2f));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), Color.White.WithAlpha(0.5f));
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Color.Red * new Color(0.5f, 1f, 1f, 0.5f));
        // Conversion clamps to 0–255 and rounds: 0.5 × 255 = 127.5 becomes 128, and NaN becomes 0.
        Assert.Equal(new Color32(255, 0, 128, 0), (Color32)new Color(2f, -1f, 0.5f, float.NaN));
        Assert.Equal("#FF800040", new Color(1f, 0.5f, 0f, 0.25f).ToHex());
        Assert.Equal(Color.FromHex("#336699CC"), Color.FromHex(Color.FromHex("#336699CC").ToHex()));
    }

    [Fact]
    public void Boxes_grow_and_turn()
    {
        var box = Aabb.Empty.Encapsulate(new Vector3(1f, 2f, 3f));
        // A single point gives a box of zero size, which is different from an empty one.
        Assert.Equal(Vector3.Zero, box.Size);
        box = box.Encapsulate(Vector3.Zero);
        Assert.Equal(new Vector3(0.5f, 1f, 1.5f), box.Center);

        var turned = box.Transform(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f));
        // The quarter turn about Y swaps the X and Z extents, (1, 2, 3) to (3, 2, 1), within float
        // error.
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 1f), turned.Size) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.Transform(box.Center, Matrix4x4.CreateRotationY(MathF.PI / 2f)) + new Vector3(10f, 0f, 0f), turned.Center) < 1e-5f);
        Assert.True(Aabb.Empty.Transform(Matrix4x4.Identity).IsEmpty);
    }
}
