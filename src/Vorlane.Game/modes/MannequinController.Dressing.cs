using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Modes;

// Dressing and undressing by tap and by swipe. Drag events stay with the object the touch began on (a
// mannequin or the board) while the raycast follows the finger, so one swipe reaches every mannequin it crosses.
public sealed partial class MannequinController
{
    private void OnPointerDown(PointerEventData data, SceneObject go)
    {
    }

    private void OnDrag(PointerEventData data, SceneObject go) => DressUnderFinger(data);

    private void OnPointerClick(PointerEventData data, SceneObject go) => DressUnderFinger(data);

    private void DressUnderFinger(PointerEventData data)
    {
        if (data.PointerCurrentRaycast.SceneObject?.Transform.Parent?.SceneObject.GetComponent<Mannequin>() is not { } mannequin)
        {
            return;
        }

        if (revertPressed)
        {
            mannequin.Hide();
        }
        else if (curSelect is not null)
        {
            mannequin.Show(curSelect);
        }
    }
}
