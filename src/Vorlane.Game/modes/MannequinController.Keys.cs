using System.Numerics;
using Vorlane.Engine.Cameras;

namespace Vorlane.Game.Modes;

// Keyboard play: the cursor moves over the mannequins, Q and E raise the basket before or after the one up.
public sealed partial class MannequinController
{
    /// <summary>How far above a mannequin's foot the cursor sits: its chest, where a tap dresses it.</summary>
    public const float KeyAimHeight = 3.8f;

    public override int KeySpotCount => manikins.Count;

    public override float KeyCursorSize => 190f;

    public override Vector2 KeySpotOnScreen(int index) =>
        KeySpots.OnScreen(camera, manikins[index].Transform.Position + new Vector3(0f, KeyAimHeight, 0f));

    public override int PressKeySpot(int index)
    {
        Dress(manikins[index]);
        return index;
    }

    // The row wraps round; with none up, E raises the first and Q the last.
    public override int ChooseKeyItem(int step, int at)
    {
        if (baskets.Count == 0)
        {
            return at;
        }

        var from = curSelect is null ? (step > 0 ? -1 : baskets.Count) : baskets.IndexOf(curSelect);
        PickBasket(baskets[(((from + step) % baskets.Count) + baskets.Count) % baskets.Count]);
        return at;
    }
}
