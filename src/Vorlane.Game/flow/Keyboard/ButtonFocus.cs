using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>
/// The buttons Tab steps through: every UI event adapter a tap could press now (awake, unblocked, mostly grown, on
/// screen and not covered at its middle) on the highest canvas that has any, in reading order. Nothing names the
/// buttons, so a popup or a button added later is reached as it is.
/// </summary>
public static class ButtonFocus
{
    /// <summary>Buttons whose middles lie this close in height (screen share) read as one line, left to right.</summary>
    public const float LineShare = 0.03f;

    public static void Collect(World world, List<UGUIEvent> into, List<UGUIEvent> scratch)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(scratch);
        into.Clear();
        scratch.Clear();
        world.Objects.CollectAll(scratch);
        var topOrder = int.MinValue;
        foreach (var button in scratch)
        {
            if (!CanPress(world, button))
            {
                continue;
            }

            var order = CanvasOrder(button.SceneObject);
            if (order > topOrder)
            {
                into.Clear();
                topOrder = order;
            }

            if (order == topOrder)
            {
                into.Add(button);
            }
        }

        scratch.Clear();
        var line = Screen.Of(world).Height * LineShare;
        into.Sort((a, b) => ReadingOrder(Middle(a), Middle(b), line));
    }

    /// <summary>A tap at the button's middle would press it now.</summary>
    public static bool CanPress(World world, UGUIEvent? button)
    {
        if (button is null || button.IsDestroyed || button.Interrupt || !button.SceneObject.ActiveInHierarchy
            || button.GetComponent<UiRect>() is null || button.Transform.LossyScale.X < 0.5f || !CanvasGroup.InteractableAt(button.SceneObject))
        {
            return false;
        }

        var middle = Middle(button);
        var screen = Screen.Of(world);
        if (middle.X < 0f || middle.Y < 0f || middle.X > screen.Width || middle.Y > screen.Height)
        {
            return false;
        }

        var hit = UiRaycaster.Raycast(world, middle)?.SceneObject;
        return hit is not null && EventSystem.FindHandler<IPointerClickHandler>(hit) == button.SceneObject;
    }

    /// <summary>Presses <paramref name="button"/> through <paramref name="touch"/> as a tap at its middle would.</summary>
    public static void Press(World world, KeyTouch touch, UGUIEvent button)
    {
        ArgumentNullException.ThrowIfNull(touch);
        var at = Middle(button);
        var hit = new RaycastResult { SceneObject = UiRaycaster.Raycast(world, at)?.SceneObject ?? button.SceneObject, WorldPosition = new Vector3(at, 0f), WorldNormal = -Vector3.UnitZ, IsUi = true };
        touch.Tap(button.SceneObject, at, hit);
    }

    public static Vector2 Middle(UGUIEvent button) => button.GetComponent<UiRect>()!.ScreenCenter;

    /// <summary>Top to bottom by bands <paramref name="line"/> pixels high, left to right within a band.</summary>
    public static int ReadingOrder(Vector2 a, Vector2 b, float line)
    {
        var bands = MathF.Floor(a.Y / line).CompareTo(MathF.Floor(b.Y / line));
        return bands != 0 ? bands : a.X.CompareTo(b.X);
    }

    private static int CanvasOrder(SceneObject element)
    {
        for (var at = element.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.SortingOrder;
            }
        }

        return 0;
    }
}
