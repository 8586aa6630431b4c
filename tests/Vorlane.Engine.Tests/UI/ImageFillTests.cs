/*
 * Checks the geometry an Image emits for partial fills, sprite texture coordinates, native size
 * and preserved aspect. The tests set properties on an image in a UiScene, draw it and read the
 * vertices or bounds of the resulting command. Fill shapes are judged by total area and centroid
 * instead of exact vertices, so the image may be cut into triangles in any way that does not
 * overlap. Screen pixels are half the canvas units, and the image's centre is at pixel (270, 540).
 */
using System.Numerics;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.UI;

public sealed class ImageFillTests
{
    /// <summary>
    /// The image is twice as wide as high, so area matches the amount at 0.625 only if an eighth of
    /// a turn reaches from an edge's middle to a corner, whatever the rect's shape. At 0.875 the
    /// missing piece is the wedge left of the top, which moves the centroid about 4.8 pixels right
    /// and down, hence (1, 1).
    /// </summary>
    public static TheoryData<ImageFillMethod, FillOrigin, bool, float, int, int> FillCases => new()
    {
        // method, origin, clockwise, amount -> which side of the centre the filled part lies on screen (x, y; y down).
        // Radial fills sweep by angle; at whole eighths the swept part is also that fraction of the area.
        { ImageFillMethod.Horizontal, FillOrigin.Left, true, 0.25f, -1, 0 },
        { ImageFillMethod.Horizontal, FillOrigin.Right, true, 0.5f, 1, 0 },
        { ImageFillMethod.Vertical, FillOrigin.Bottom, true, 0.3f, 0, 1 },
        { ImageFillMethod.Vertical, FillOrigin.Top, true, 0.3f, 0, -1 },
        { ImageFillMethod.Radial360, FillOrigin.Top, true, 0.25f, 1, -1 },
        { ImageFillMethod.Radial360, FillOrigin.Top, false, 0.25f, -1, -1 },
        { ImageFillMethod.Radial360, FillOrigin.Bottom, false, 0.25f, 1, 1 },
        { ImageFillMethod.Radial360, FillOrigin.Left, true, 0.25f, -1, -1 },
        { ImageFillMethod.Radial360, FillOrigin.Right, true, 0.5f, 0, 1 },
        { ImageFillMethod.Radial360, FillOrigin.Top, true, 0.625f, 1, 1 },
        { ImageFillMethod.Radial360, FillOrigin.Top, true, 0.875f, 1, 1 },
        { ImageFillMethod.Radial360, FillOrigin.Top, true, 1f, 0, 0 },
        { ImageFillMethod.None, FillOrigin.Left, true, 0.3f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void TheFilledTrianglesCoverTheFillAmountOnTheRightSide(ImageFillMethod method, FillOrigin origin, bool clockwise, float amount, int sideX, int sideY)
    {
        var scene = new UiScene();
        var image = scene.Add<Image>("Gauge", Vector2.Zero, new Vector2(400f, 200f));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var list = scene.Draw();
        var command = Assert.Single(list.Commands.ToArray());
        var triangles = list.VerticesOf(command).ToArray();
        // The vertices form a plain triangle list, and AreaAndCentroid would index past the end if
        // the length were not a multiple of three.
        Assert.Equal(0, triangles.Length % 3);

        var (area, centroid) = AreaAndCentroid(triangles);
        // With no fill method the amount is ignored, so 0.3 still draws the whole image.
        var expected = method == ImageFillMethod.None ? 1f : amount;
        // Bounds has to span the whole image even when part of it is filled; otherwise this ratio
        // would come out near 1 for the horizontal and vertical fills.
        var full = command.Bounds.Width * command.Bounds.Height;
        Assert.Equal(expected, area / full, 3);

        var centre = new Vector2(270f, 540f);
        Assert.Equal(sideX, Side(centroid.X - centre.X));
        Assert.Equal(sideY, Side(centroid.Y - centre.Y));
    }

    [Fact]
    public void NothingIsFilledAtZeroAndTextureCoordinatesFollowTheFill()
    {
        var scene = new UiScene();
        var image = scene.Add<Image>("Bar", Vector2.Zero, new Vector2(400f, 100f));
        image.Sprite = Vorlane.Engine.Rendering.Sprite.Create(new Vorlane.Engine.Rendering.Texture(64, 16), name: "bar");
        image.FillMethod = ImageFillMethod.Horizontal;
        image.FillAmount = 0f;
        // An empty fill still emits its command, just without vertices, so indexing the first
        // command works.
        Assert.Equal(0, scene.Draw().Commands[0].VertexCount);

        // The 400 units are 200 pixels, from 170 to 370. Half a fill ends at 270, and the texture
        // is cut at U 0.5 instead of being squeezed into the filled part.
        image.FillAmount = 0.5f;
        var list = scene.Draw();
        var vertices = list.VerticesOf(list.Commands[0]).ToArray();
        Assert.Equal(0.5f, vertices.Max(v => v.Uv.X), 4);
        Assert.Equal(0f, vertices.Min(v => v.Uv.X), 4);
        Assert.Equal(1f, vertices.Max(v => v.Uv.Y), 4);
        Assert.Equal(170f, vertices.Min(v => v.Position.X), 3);
        Assert.Equal(270f, vertices.Max(v => v.Position.X), 3);

        // The setter clamps the amount to at most 1.
        image.FillAmount = 7f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void NativeSizeAndPreserveAspectFollowTheSprite()
    {
        var scene = new UiScene();
        var image = scene.Add<Image>("Icon", Vector2.Zero, new Vector2(400f, 400f));
        // Spreads the anchors from the parent's centre to its top-right corner, so the size delta
        // alone no longer gives the rect's size.
        image.Rect.AnchorMax = Vector2.One;
        image.Sprite = Vorlane.Engine.Rendering.Sprite.Create(new Vorlane.Engine.Rendering.Texture(120, 60), name: "icon_Dress");

        image.SetNativeSize();
        Assert.Equal(new Vector2(120f, 60f), image.Rect.Size);

        // This gives a 300 x 300 rect only because SetNativeSize brought the anchors back
        // together; with the spread of 540 x 1080 still there it would be 840 x 1380. The 2:1
        // sprite then fits as 300 x 150.
        image.Rect.SizeDelta = new Vector2(300f, 300f);
        image.Rect.Pivot = new Vector2(0.5f, 0f);
        image.PreserveAspect = true;
        var bounds = scene.Draw().Commands[0].Bounds;
        Assert.Equal(300f * 0.5f, bounds.Width, 3);
        Assert.Equal(150f * 0.5f, bounds.Height, 3);

        // Pivot at the bottom: the fitted picture sits on the rect's bottom edge.
        Assert.Equal(image.Rect.ScreenRect.Bottom, bounds.Bottom, 3);
    }

    /// <summary>
    /// Offsets under one pixel count as centred, which keeps rounding in the centroid from choosing
    /// a side.
    /// </summary>
    private static int Side(float delta) => MathF.Abs(delta) < 1f ? 0 : Math.Sign(delta);

    /// <summary>
    /// Sums triangle areas from the cross product and weights each triangle's centroid by its area.
    /// The absolute value makes winding irrelevant, but overlapping triangles would be counted
    /// twice. With no area it returns zero instead of dividing by zero.
    /// </summary>
    private static (float Area, Vector2 Centroid) AreaAndCentroid(UiVertex[] triangles)
    {
        var area = 0f;
        var weighted = Vector2.Zero;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            var part = MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
            area += part;
            weighted += (a + b + c) / 3f * part;
        }

        return (area, area > 0f ? weighted / area : Vector2.Zero);
    }
}
