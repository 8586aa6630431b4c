/*
 * Deals sticks from a basket onto the board and swaps them in pairs by tap. Start runs Deal, which
 * moves one child at a time to its place in a row and subscribes OnSelect once that stick has
 * landed. The first tap lifts a stick and keeps it in select; a tap on a different one sends both
 * through LipStickController.Leap, and select is cleared when the lifted stick's chain ends.
 */
using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Modes;

/// <summary>
/// A dealing board: it deals the lipsticks out of a container into rows of twelve and lets the player swap any
/// two, with the lipstick level's jumps but without places, scoring or guidance. No scene of the game carries it yet.
/// </summary>
public sealed class LipStickManager : Behaviour
{
    public const int RowLength = 12;

    public float dropTime = 0.15f;
    public float spaceDis = 1f;
    public float spaceTime = 0.25f;
    public float upTime = 0.2f;
    public bool disLimit = true;
    public float exchangeTime = 0.25f;
    public float waitingTime = 2f;
    public float delayTime = 0.5f;

    /// <summary>The starts of the rows, in the board's space.</summary>
    public List<Vector3> pos = new();

    /// <summary>The lipsticks still to deal.</summary>
    public Transform? basket;

    private Transform? select;

    /// <summary>The lifted lipstick.</summary>
    public Transform? Selected => select;

    public void OnSelect(PointerEventData? data, SceneObject go)
    {
        var tapped = go.Transform;
        if (select is null)
        {
            select = tapped;
            tapped.DoLocalMoveY(tapped.LocalPosition.Y + LipStickController.LiftHeight, upTime);
            return;
        }

        // A second tap on the lifted stick leaves it up and selected.
        if (tapped == select)
        {
            return;
        }

        var a = select;
        // Taking the lift off again gives the spot the stick rested on, where the tapped one is to
        // land.
        var pos1 = a.LocalPosition - new Vector3(0f, LipStickController.LiftHeight, 0f);
        var pos2 = tapped.LocalPosition;
        // With exchangeTime 0.25 and spots 16 apart, the fourth root is 2, so each leg takes 0.25
        // s; with disLimit off it takes 0.125 s.
        var t = LipStickController.LegTime(exchangeTime, disLimit, pos1, pos2);
        var middle = ((pos1 + pos2) / 2f) + new Vector3(0f, LipStickController.ArcTop, 0f);
        var side = LipStickController.SideOffset(pos1, pos2);
        LipStickController.Leap(a, middle + side, pos2, t, null, () => select = null);
        LipStickController.Leap(tapped, middle - side, pos1, t, null, null);
    }

    protected override void Start() => StartRoutine(Deal());

    private IEnumerator Deal()
    {
        yield return new WaitSeconds(waitingTime);
        var k = 0;
        while (basket is not null && basket.ChildCount > 0)
        {
            // A longer pause before the second, third and fourth rows, at k 12, 24 and 36.
            if (k is RowLength or 2 * RowLength or 3 * RowLength)
            {
                yield return new WaitSeconds(delayTime);
            }

            // Reparenting takes the stick out of the basket, so child 0 is the next one each time
            // and the loop ends when the basket is empty.
            var stick = basket.GetChild(0);
            stick.SetParent(Transform, false);
            stick.LocalEulerAngles = Vector3.Zero;
            // The fourth row takes all the rest: k 14 gives row 1, place 2, but k 50 gives row 3,
            // place 14. A row without a start in pos begins at the board's origin.
            var row = Math.Min(k / RowLength, 3);
            var start = row < pos.Count ? pos[row] : Vector3.Zero;
            // Placed one unit above its spot, which the tween below drops it by.
            stick.LocalPosition = start + (new Vector3(-1f, 0f, 0f) * spaceDis * (k - (RowLength * row))) + Vector3.UnitY;
            k++;
            var landed = stick;
            stick.DoLocalMoveY(stick.LocalPosition.Y - 1f, dropTime).SetEase(Ease.OutBack).OnComplete(() =>
            {
                // Taps are bound only after landing, so a falling stick can't be picked; one with
                // neither event source stays untappable.
                var touch = landed.SceneObject.GetComponent<UGUIEvent>() ?? landed.SceneObject.GetComponent<LipStick>()?.uguiEvent;
                if (touch is not null)
                {
                    touch.onPointerClick += OnSelect;
                }
            });
            yield return new WaitSeconds(spaceTime);
        }
    }
}
