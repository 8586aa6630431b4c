using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Modes;

// Dressing and undressing by tap and by swipe. Drag events stay with the object the touch began on (a
// mannequin or the board) while the raycast follows the finger, so one swipe reaches every mannequin it crosses.
public sealed partial class MannequinController
{
    // The mannequins in the order they were last dressed, for the undo key.
    private readonly List<Mannequin> dressOrder = new();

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

        Dress(mannequin);
    }

    /// <summary>A tap on <paramref name="mannequin"/>: undressing takes both pieces off, else the raised basket's piece goes on.</summary>
    public void Dress(Mannequin mannequin)
    {
        ArgumentNullException.ThrowIfNull(mannequin);
        if (revertPressed)
        {
            mannequin.Hide();
            dressOrder.Remove(mannequin);
        }
        else if (curSelect is not null)
        {
            var worn = Worn(mannequin);
            mannequin.Show(curSelect);
            if (Worn(mannequin) > worn)
            {
                dressOrder.Remove(mannequin);
                dressOrder.Add(mannequin);
            }
        }
    }

    private static int Worn(Mannequin mannequin) => (mannequin.UnderpantsShowed ? 1 : 0) + (mannequin.UnderwearShowed ? 1 : 0);
}
