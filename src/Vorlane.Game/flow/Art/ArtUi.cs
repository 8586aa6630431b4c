using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>Builds the HUD's parts from the art book: pictures at their painted size, buttons and labels.</summary>
internal static class ArtUi
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A picture at its painted size (or <paramref name="size"/>), not taking the pointer.</summary>
    public static Image Picture(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2? size = null, Vector2? pivot = null)
    {
        var sprite = HudArt.Book.Get(art);
        var rect = UiBuild.Rect(parent, name, anchor, position, size ?? new Vector2(sprite.Rect.Width, sprite.Rect.Height), pivot);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture that takes the pointer through a UI event adapter.</summary>
    public static UGUIEvent Button(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        var image = Picture(parent, name, art, anchor, position, size);
        image.RaycastTarget = true;
        return image.SceneObject.AddComponent<UGUIEvent>();
    }

    public static Text Label(SceneObject parent, string name, string value, float fontSize, Vector4 color, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        UiBuild.Label(UiBuild.Rect(parent, name, Center, position, size), value, fontSize, color, alignment);

    /// <summary>An empty UI object that only places its children.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiBuild.Rect(parent, name, anchor, position, size, pivot).SceneObject;
}
