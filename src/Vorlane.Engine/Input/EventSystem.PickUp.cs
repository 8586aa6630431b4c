using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

// A press that lands on nothing (the room beside a wardrobe, under a HUD picture that takes no pointer) is not lost:
// the first 3D object that takes drags the pointer then reaches gets the press there and the drag from then on, as
// if the press had begun on it. No click follows, since press and release were not on the same thing.
public sealed partial class EventSystem
{
    private bool mayPickUp;
    private bool pickedUp;

    private void MayPickUp(SceneObject? under) =>
        mayPickUp = !data.PointerPressRaycast.IsUi && data.PointerPress is null && dragTarget is null && FindHandler<IPointerUpHandler>(under) is null;

    private void TryPickUp()
    {
        var hit = data.PointerCurrentRaycast;
        if (!mayPickUp || hit.IsUi || hit.SceneObject is not { } under || FindHandler<IDragHandler>(under) is not { } target)
        {
            return;
        }

        mayPickUp = false;
        pickedUp = true;
        pressRaw = under;
        data.PointerPressRaycast = hit;
        data.PressEventCamera = hit.Camera;
        var downTarget = FindHandler<IPointerDownHandler>(under);
        data.PointerPress = downTarget ?? FindHandler<IPointerClickHandler>(under);
        SendToPress<IPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));
        dragTarget = target;
        SendToPress<IInitializePotentialDragHandler>(dragTarget, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void ForgetPickUp()
    {
        mayPickUp = false;
        pickedUp = false;
    }
}
