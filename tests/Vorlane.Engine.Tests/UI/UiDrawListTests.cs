/*
 * Checks the draw list built from a world: the order of its commands, and the alpha, clipping,
 * text, texture and outline data they carry. The tests arrange elements in a UiScene, call Draw
 * and inspect the commands, which are listed from back to front. Draw builds a new list from the
 * current state, so a test can change a property and draw again to see its effect alone. Command
 * positions and sizes are in screen pixels, half the canvas units on the default screen.
 */
using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.UI;

public sealed class UiDrawListTests
{
    [Fact]
    public void CanvasesDrawBySortingOrderAndLaterSiblingsAndChildrenOnTop()
    {
        // Within a canvas the order is depth first, parent before children, so BackChild comes
        // after Back but before Front. Hidden is on an inactive object and Disabled has its
        // component switched off, and neither emits a command.
        var scene = new UiScene();
        var hud = scene.NewCanvas("Hud", 5);
        var back = scene.Add<Image>("Back", Vector2.Zero, new Vector2(100f, 100f));
        var front = scene.Add<Image>("Front", Vector2.Zero, new Vector2(100f, 100f));
        var child = scene.Add<Image>("BackChild", Vector2.Zero, new Vector2(50f, 50f), back);
        var overlay = scene.Add<Image>("Overlay", Vector2.Zero, new Vector2(10f, 10f), hud);
        var hidden = scene.Add<Image>("Hidden", Vector2.Zero, new Vector2(10f, 10f));
        hidden.SceneObject.SetActive(false);
        var disabled = scene.Add<Image>("Disabled", Vector2.Zero, new Vector2(10f, 10f));
        disabled.Enabled = false;

        Assert.Equal([back, child, front, overlay], Sources(scene.Draw()));

        // Moving Front to first place among its siblings puts it behind Back and Back's child, and
        // the negative order puts the whole Hud canvas behind the main one.
        front.Transform.SetAsFirstSibling();
        hud.SortingOrder = -1;
        Assert.Equal([overlay, front, back, child], Sources(scene.Draw()));

        // A canvas nested in another sorts on its own, and a disabled one hides its subtree.
        var popup = scene.Add<UiRect>("Popup", Vector2.Zero, new Vector2(10f, 10f), back).SceneObject.AddComponent<Canvas>();
        popup.SortingOrder = 9;
        var toast = scene.Add<Image>("Toast", Vector2.Zero, new Vector2(10f, 10f), popup);
        Assert.Equal([overlay, front, back, child, toast], Sources(scene.Draw()));
        // The toast moves from last to first although its canvas is a descendant of Back: the
        // nested canvas's own order decides, not its place in the tree.
        popup.SortingOrder = -5;
        Assert.Equal([toast, overlay, front, back, child], Sources(scene.Draw()));
        // The toast disappears instead of falling back to the canvas above it.
        popup.Enabled = false;
        Assert.Equal([overlay, front, back, child], Sources(scene.Draw()));
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTreeUnlessAGroupIgnoresItsParents()
    {
        var scene = new UiScene();
        var panel = scene.Add<UiRect>("Panel", Vector2.Zero, new Vector2(500f, 500f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var row = scene.Add<UiRect>("Row", Vector2.Zero, new Vector2(400f, 100f), panel);
        var rowGroup = row.SceneObject.AddComponent<CanvasGroup>();
        rowGroup.Alpha = 0.5f;
        var icon = scene.Add<Image>("Icon", Vector2.Zero, new Vector2(50f, 50f), row);
        icon.Color = new Vector4(1f, 0f, 0f, 0.8f);

        // The alpha is 0.5 * 0.5 * 0.8 = 0.2. AlphaAt covers the groups without the graphic's own
        // colour, hence 0.25.
        var color = Assert.Single(scene.Draw().Commands.ToArray()).Color;
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.2f), color);
        Assert.Equal(0.25f, CanvasGroup.AlphaAt(icon.SceneObject));

        // The panel's 0.5 drops out, leaving 0.5 * 0.8 = 0.4.
        rowGroup.IgnoreParentGroups = true;
        Assert.Equal(0.4f, scene.Draw().Commands[0].Color.W, 5);

        // A fully transparent graphic emits no command, unlike an image with a fill amount of
        // zero, which emits an empty one.
        rowGroup.Alpha = 0f;
        Assert.Equal(0, scene.Draw().Count);
    }

    [Fact]
    public void AMaskClipsItsChildrenToItsPaddedRect()
    {
        var scene = new UiScene();
        var viewport = scene.Add<Image>("Viewport", Vector2.Zero, new Vector2(400f, 400f));
        // The padding's X, Y, Z and W are taken off the left, bottom, right and top edges.
        viewport.SceneObject.AddComponent<RectMask>().Padding = new Vector4(10f, 20f, 30f, 40f);
        // Inner draws nothing and has no mask, so the clip has to pass through it to reach Nested.
        // Nested's own mask does not narrow its own image.
        var inner = scene.Add<UiRect>("Inner", Vector2.Zero, new Vector2(10f, 10f), viewport);
        var nested = scene.Add<Image>("Nested", Vector2.Zero, new Vector2(600f, 600f), inner);
        nested.SceneObject.AddComponent<RectMask>();

        var commands = scene.Draw().Commands.ToArray();
        Assert.False(commands[0].HasClip, "the mask's own image is not clipped");

        // Viewport: canvas 340..740 x 880..1280; padded: 350..710 x 900..1240; on screen (half size, y flipped).
        var clip = commands[1].ClipRect;
        Assert.True(commands[1].HasClip);
        Assert.Equal(RectangleF.FromLTRB(175f, 460f, 355f, 630f), clip);
        // Nested covers pixels 120 to 420 across, so without the clip both points would hit it.
        // The clip starts at 175 and the viewport at 170, so 172 falls through to the viewport,
        // which its own mask does not clip.
        Assert.True(UiRaycaster.Raycast(scene.World, new Vector2(180f, 600f)) == nested);
        Assert.True(UiRaycaster.Raycast(scene.World, new Vector2(172f, 600f)) == viewport, "outside the padded clip the nested image is not hit");
    }

    [Fact]
    public void TextAndRawImagesCarryWhatTheBackendNeeds()
    {
        var scene = new UiScene();
        var label = scene.Add<Text>("Coins", Vector2.Zero, new Vector2(600f, 100f));
        label.FontSize = 50f;
        label.Color = new Vector4(1f, 1f, 1f, 0.5f);
        label.Value = "<b>12</b> <color=#FFCC00>coins</color>";
        var picture = new RenderTexture(256, 128, "BasketRow");
        var raw = scene.Add<RawImage>("Basket", new Vector2(0f, -500f), new Vector2(512f, 256f));
        raw.Texture = picture;
        raw.UvRect = new RectangleF(0f, 0f, 0.5f, 1f);

        // The label gives three commands, one for each run including the lone space, and the raw
        // image was added later, so it is the fourth.
        var list = scene.Draw();
        var commands = list.Commands.ToArray();
        Assert.Equal(["12", " ", "coins"], commands.Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text));

        var bold = commands[0];
        Assert.True(bold.Bold);
        Assert.Equal(25f, bold.FontSize, 4);
        // The first run starts at the rect's top-left corner: 600 x 100 units are 300 x 50 pixels
        // around (270, 540).
        Assert.Equal(new Vector2(270f - 150f, 540f - 25f), bold.TextPosition);
        Assert.Equal(new Vector4(1f, 1f, 1f, 0.5f), bold.Color);
        // The tag replaces the label's red, green and blue, but the label's alpha of 0.5 still
        // applies.
        Assert.Equal(new Vector4(1f, 0.8f, 0f, 0.5f), commands[2].Color);

        var image = commands[3];
        Assert.Equal(UiDrawKind.RawImage, image.Kind);
        Assert.Same(picture, image.Texture);
        // Two triangles, with U ending at 0.5 because the UV rect takes the left half of the
        // texture.
        Assert.Equal(6, image.VertexCount);
        Assert.Equal(0.5f, list.VerticesOf(image).ToArray().Max(v => v.Uv.X));
        // The centre is 500 units below the middle, at canvas y 580, which is pixel row (2160 -
        // 580) / 2 = 790. The picture is 256 x 128 pixels around it.
        Assert.Equal(RectangleF.FromLTRB(142f, 726f, 398f, 854f), image.Bounds);
    }

    /// <summary>
    /// Five units at scale 0.5 are 2.5 pixels. At 400 x 1300 the scale is 0.370, which would give
    /// 1.85, so the minimum applies.
    /// </summary>
    [Theory]
    [InlineData(540, 1080, 2.5f)]
    [InlineData(400, 1300, Text.MinimumOutlinePixels)]
    public void AnOutlineIsScaledToTheScreenFadedWithTheLabelAndNeverThinnerThanTwoPixels(int width, int height, float pixels)
    {
        var scene = new UiScene(width, height);
        var label = scene.Add<Text>("Title", Vector2.Zero, new Vector2(600f, 100f));
        label.Value = "LEVEL 1";
        label.Color = new Vector4(1f, 1f, 1f, 0.5f);
        label.OutlineWidth = 5f;
        label.OutlineColor = new Vector4(0.5f, 0.2f, 0.4f, 1f);
        var plain = scene.Add<Text>("Plain", new Vector2(0f, -200f), new Vector2(600f, 100f));
        plain.Value = "0";

        var commands = scene.Draw().Commands.ToArray();

        Assert.Equal(pixels, commands[0].OutlineWidth, 4);
        // The outline's own alpha of 1 is multiplied by the label's 0.5.
        Assert.Equal(new Vector4(0.5f, 0.2f, 0.4f, 0.5f), commands[0].OutlineColor);
        // The minimum must not apply to a label without an outline, whose width stays zero.
        Assert.Equal(0f, commands[1].OutlineWidth);
    }

    [Fact]
    public void AnInstantiatedUiTemplateDrawsLikeItsOriginal()
    {
        var scene = new UiScene();
        var card = scene.Add<Image>("Card", new Vector2(-200f, 300f), new Vector2(300f, 400f));
        card.Color = new Vector4(0.9f, 0.8f, 1f, 1f);
        card.FillMethod = ImageFillMethod.Vertical;
        card.FillAmount = 0.5f;
        card.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var caption = scene.Add<Text>("Caption", Vector2.Zero, new Vector2(280f, 60f), card);
        caption.Value = "<color=red>New!</color>";
        // Stored as strings before the card is switched off, so later changes to the scene cannot
        // alter it.
        var original = Describe(scene.Draw());

        var copy = Vorlane.Engine.Core.SceneObject.Instantiate(card.SceneObject, scene.Canvas.Transform);
        // With the original hidden, the second drawing comes from the copy alone. The last check
        // makes sure that the copy has a caption of its own and does not share the original's.
        card.SceneObject.SetActive(false);

        Assert.Equal(original, Describe(scene.Draw()));
        Assert.NotSame(caption, copy.Transform.GetChild(0).SceneObject.GetComponent<Text>());
    }

    /// <summary>
    /// Leaves out the source graphic, which differs between an original and its copy even when they
    /// draw alike.
    /// </summary>
    private static string[] Describe(UiDrawList list) =>
        list.Commands.ToArray().Select(c => $"{c.Kind} {c.Bounds} {c.Color} {c.VertexCount} {c.Text}").ToArray();

    /// <summary>
    /// Gives one entry per command, so a graphic with several commands, such as multi-run text,
    /// would be listed repeatedly.
    /// </summary>
    private static List<Graphic> Sources(UiDrawList list) => list.Commands.ToArray().Select(c => c.Source).ToList();
}
