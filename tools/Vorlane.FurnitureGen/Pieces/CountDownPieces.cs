/*
 * Writes six sprites, then two prefabs that refer to them by the strings Sprite returns, which is
 * why the sprites come first. The bar is layered sprites in the scene, the indicator is UI images
 * under one sized rect. Both are saved in their starting state, with the knob at x 0.2 and the
 * ring full.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.Engine.UI;
using Vorlane.FurnitureGen.Art;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// The trial-skin countdown on a basket card (a bar whose stopwatch knob "mask" the game slides from
/// x 0.2 to −1.125 over the trial) and its edge indicator for the HUD (a ring whose "front" image fills radially).
/// </summary>
public static class CountDownPieces
{
    public const string Ring = "Prefabs/CountDown";
    public const string EdgeIndicator = "Prefabs/CountDown_UI";
    private const string Folder = "UI/CountDown/";

    public static void Write(ContentWriter writer)
    {
        var track = writer.Sprite(Folder + "bar_track", CardArt.Pill(320, 72, Color.FromHex("#6B5A73D0"), Color.FromHex("#54465CD0"), "bar_track"), 200f);
        var fill = writer.Sprite(Folder + "bar_fill", CardArt.Pill(300, 52, Color.FromHex("#FFE08A"), Color.FromHex("#FF9C8A"), "bar_fill"), 200f);
        var knob = writer.Sprite(Folder + "knob", CardArt.Stopwatch(120, "knob"), 200f);
        var ringBack = writer.Sprite(Folder + "ring_bg", CardArt.Disc(160, 200f, Color.FromHex("#54465CB0"), "ring_bg"), 100f);
        var ringFront = writer.Sprite(Folder + "ring_front", CardArt.Disc(160, 18f, Color.FromHex("#FFB37A"), "ring_front"), 100f);
        var stopwatch = writer.Sprite(Folder + "stopwatch", CardArt.Stopwatch(100, "stopwatch"), 100f);

        // Scaled so the knob's slide of 1.3 of its own units spans half a card.
        var ring = new PrefabNode { Name = "CountDown", Scale = new Vector3(2.5f) };
        // Track and fill are centred on the knob's slide: (0.2 − 1.125) / 2 ≈ −0.46. Sorting order
        // and z agree, with lower z nearer the viewer, so the knob covers the fill and the fill
        // covers the track.
        ring.SpriteChild("track", track, new Vector3(-0.46f, 0f, 0.01f), sortingOrder: 10);
        ring.SpriteChild("fill", fill, new Vector3(-0.46f, 0f, 0f), sortingOrder: 11);
        ring.SpriteChild("mask", knob, new Vector3(0.2f, 0f, -0.01f), sortingOrder: 12);
        writer.Prefab(Ring, ring);

        var indicator = new PrefabNode { Name = "CountDown_UI" };
        indicator.Add<UiRect>(new JsonObject { ["SizeDelta"] = PrefabValues.Vector(new Vector2(150f, 150f)) });
        UiImage(indicator.Child("bg"), ringBack, stretch: true);
        var front = UiImage(indicator.Child("front"), ringFront, stretch: true);
        // The nameof values follow an enum rename at compile time; the property keys are plain
        // strings and do not.
        front.Set("FillMethod", nameof(ImageFillMethod.Radial360)).Set("FillOrigin", nameof(FillOrigin.Top)).Set("fillAmount", 1);
        UiImage(indicator.Child("icon"), stopwatch, stretch: false).Set("PreserveAspect", true);
        writer.Prefab(EdgeIndicator, indicator);
    }

    /// <summary>
    /// Returns the Image so callers can chain more settings. A stretched node anchors to its
    /// parent's corners with zero SizeDelta, so it takes the root's 150 × 150 and follows any
    /// change to it; otherwise the size is a fixed 84 × 84. With RaycastTarget off, the images do
    /// not catch pointer input.
    /// </summary>
    private static PrefabComponent UiImage(PrefabNode node, string sprite, bool stretch)
    {
        node.Add<UiRect>(stretch
            ? new JsonObject { ["AnchorMin"] = PrefabValues.Vector(Vector2.Zero), ["AnchorMax"] = PrefabValues.Vector(Vector2.One), ["SizeDelta"] = PrefabValues.Vector(Vector2.Zero) }
            : new JsonObject { ["SizeDelta"] = PrefabValues.Vector(new Vector2(84f, 84f)) });
        return node.Add<Image>(new JsonObject { ["Sprite"] = PrefabValues.Resource(sprite), ["RaycastTarget"] = false });
    }
}
