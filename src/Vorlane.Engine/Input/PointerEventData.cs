using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

/// <summary>
/// The finger's state as the handlers see it; positions are in screen pixels with y down from the top, except for the
/// events of a press made through a camera's picture, which get them in that camera's pixels.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the previous frame in screen pixels.</summary>
    public Vector2 Delta { get; set; }

    public bool IsPressed { get; set; }

    /// <summary>True once the pointer moved past the drag threshold during this press.</summary>
    public bool Dragging { get; set; }

    /// <summary>The object that got the press (the nearest handler up the parents).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that got begin-drag, if any.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>What the pointer is over now; updated every frame while it moves, even during a drag.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>What the pointer was over when it was pressed.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The camera whose raycast found the press target (null for UI).</summary>
    public Component? PressEventCamera { get; set; }

    /// <summary>Wheel movement for scroll events.</summary>
    public Vector2 ScrollDelta { get; set; }

    public int ClickCount { get; set; }
}
