using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>A visible UI element: a colour, a rect, and whether it takes the pointer.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Straight RGBA, each 0..1; groups above multiply the alpha.</summary>
    [field: Authored]
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Whether the pointer can hit this element; an element hit stops the press from reaching the 3D scene.</summary>
    [field: Authored]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rect, added on first use if the object has none.</summary>
    public UiRect Rect => GetComponent<UiRect>() ?? AddComponent<UiRect>();

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    protected internal override void Awake() => _ = Rect;

    internal abstract void AppendDrawCommands(UiDrawList list, in UiNode node);

    /// <summary>The colour with every group's alpha multiplied in.</summary>
    internal static Vector4 Fade(Vector4 color, float alpha) => color with { W = color.W * alpha };
}
