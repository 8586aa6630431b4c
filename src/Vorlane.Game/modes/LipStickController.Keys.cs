using System.Numerics;
using Vorlane.Engine.Cameras;

namespace Vorlane.Game.Modes;

// Keyboard play: the cursor moves over the lipsticks, Space lifts and swaps as a tap does, and Q and E jump to
// the lipstick before or after that is still out of place. The first visit's cursor starts on the guided one.
public sealed partial class LipStickController
{
    /// <summary>How far above a lipstick's foot the cursor sits: its cap, where a tap takes it.</summary>
    public const float KeyAimHeight = 0.8f;

    public override int KeySpotCount => lipsticks.Count;

    public override float KeyCursorSize => 120f;

    public override int FirstKeySpot => needGuide && GuideTarget(second: false) is { } guided ? Math.Max(0, lipsticks.IndexOf(guided)) : 0;

    public override Vector2 KeySpotOnScreen(int index) =>
        KeySpots.OnScreen(camera, lipsticks[index].Transform.Position + new Vector3(0f, KeyAimHeight, 0f));

    // A swap sends the lifted lipstick to the tapped one's place: the cursor stays on that place, as a pointer would.
    public override int PressKeySpot(int index)
    {
        var lifted = exchanging ? null : lipstick;
        OnSelect(null, lipsticks[index].SceneObject);
        return exchanging && lifted is not null ? lipsticks.IndexOf(lifted) : index;
    }

    public override int ChooseKeyItem(int step, int at)
    {
        var order = KeySpots.ReadingOrder(this);
        var from = Math.Max(0, Array.IndexOf(order, at));
        for (var i = 1; i <= order.Length; i++)
        {
            var next = order[(((from + (step * i)) % order.Length) + order.Length) % order.Length];
            if (!lipsticks[next].Correct)
            {
                return next;
            }
        }

        return at;
    }
}
