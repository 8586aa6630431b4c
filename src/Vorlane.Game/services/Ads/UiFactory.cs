using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Services.Ads;

/// <summary>Small builders for the services' UI made in code: canvases, rects, images and labels.</summary>
internal static class UiFactory
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A root object with its own canvas, drawn above canvases of a lower order.</summary>
    public static Canvas Canvas(World world, string name, int sortingOrder)
    {
        var canvas = new SceneObject(world, name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.SceneObject.AddComponent<UiRect>().Stretch();
        return canvas;
    }

    /// <summary>A child rect with its anchors together at <paramref name="anchor"/> (the parent's centre unless given).</summary>
    public static UiRect Rect(string name, Component parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = new SceneObject(parent.World, name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? Centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static UiRect Stretched(string name, Component parent)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    public static Image Image(string name, Component parent, Vector2 position, Vector2 size, Sprite? sprite, Vector4 color, Vector2? anchor = null)
    {
        var image = Rect(name, parent, position, size, anchor).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, Component parent, Vector2 position, Vector2 size, string value, float fontSize, Vector4 color, Vector2? anchor = null)
    {
        var text = Rect(name, parent, position, size, anchor).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
