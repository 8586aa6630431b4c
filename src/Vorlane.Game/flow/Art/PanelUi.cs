using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>Builds the panels' parts from their own pictures, or from the HUD's and the popups' where they share them.</summary>
internal static class PanelUi
{
    public static Sprite Art(string path) => PanelArt.Book.Paths.Contains(path) ? PanelArt.Book.Get(path) : TaskUi.Art(path);

    /// <summary>A picture at its painted size (or <paramref name="size"/>), not taking the pointer.</summary>
    public static Image Picture(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2? size = null, Vector2? pivot = null)
    {
        var sprite = Art(art);
        var rect = UiBuild.Rect(parent, name, anchor, position, size ?? new Vector2(sprite.Rect.Width, sprite.Rect.Height), pivot);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.Rect(parent, name, anchor, position, size, new Vector2(0.5f, 1f)).SceneObject;

    public static UGUIEvent Button(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        var image = Picture(parent, name, art, anchor, position, size);
        image.RaycastTarget = true;
        return image.SceneObject.AddComponent<UGUIEvent>();
    }
}
