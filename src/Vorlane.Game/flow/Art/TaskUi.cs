using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>Builds the task and store popups' parts from their own pictures and the HUD's.</summary>
internal static class TaskUi
{
    public static Sprite Art(string path) => TaskArt.Book.Paths.Contains(path) ? TaskArt.Book.Get(path) : HudArt.Book.Get(path);

    /// <summary>A picture at its painted size (or <paramref name="size"/>), not taking the pointer.</summary>
    public static Image Picture(SceneObject parent, string name, string art, Vector2 position, Vector2? size = null)
    {
        var sprite = Art(art);
        var rect = UiBuild.Rect(parent, name, ArtUi.Center, position, size ?? new Vector2(sprite.Rect.Width, sprite.Rect.Height));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static UGUIEvent Button(SceneObject parent, string name, string art, Vector2 position, Vector2? size = null)
    {
        var image = Picture(parent, name, art, position, size);
        image.RaycastTarget = true;
        return image.SceneObject.AddComponent<UGUIEvent>();
    }
}
