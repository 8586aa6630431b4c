using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// "Prefabs/Finger": the guide hand, hidden. Its root is the point it shows; under it the press ring and the glove,
/// which turns about its palm and is laid so that, pressed, its fingertip is on the root.
/// </summary>
internal static class FingerTemplate
{
    /// <summary>The glove's size on the 1080 × 2160 design screen, as a share of its picture.</summary>
    public const float Scale = 1.1f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        FingerArt.Book.Register(world.Resources);
        world.Resources.RegisterTemplate(Finger.TemplatePath, Build);
    }

    /// <summary>The fingertip's offset from the palm at rest, in design units (y up).</summary>
    public static Vector2 TipFromPalm => new Vector2(FingerArt.Tip.X - FingerArt.Palm.X, FingerArt.Palm.Y - FingerArt.Tip.Y) * Scale;

    private static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Finger");
        var rect = root.AddComponent<UiRect>();
        rect.SizeDelta = Vector2.Zero;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var finger = root.AddComponent<Finger>();
        finger.group = group;

        var ring = UiBuild.Rect(root, "ring", ArtUi.Center, Vector2.Zero, new Vector2(FingerArt.RingSide));
        ring.SceneObject.AddComponent<Image>().Sprite = FingerArt.Book.Get(FingerArt.Ring);
        ring.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        finger.ring = ring.Transform;
        finger.ringGroup = ring.SceneObject.AddComponent<CanvasGroup>();
        finger.ringGroup.Alpha = 0f;

        var pivot = new Vector2(FingerArt.Palm.X / FingerArt.Width, 1f - (FingerArt.Palm.Y / FingerArt.Height));
        var pressed = Matrix3x2.CreateRotation(Finger.PressDegrees * MathF.PI / 180f);
        var palm = -Vector2.Transform(TipFromPalm, pressed);
        var hand = UiBuild.Rect(root, "hand", ArtUi.Center, palm, new Vector2(FingerArt.Width, FingerArt.Height) * Scale, pivot);
        var image = hand.SceneObject.AddComponent<Image>();
        image.Sprite = FingerArt.Book.Get(FingerArt.Hand);
        image.RaycastTarget = false;
        finger.hand = hand.Transform;

        root.SetActive(false);
        return root;
    }
}
