/*
 * Runs LipStickManager on a hand-built board and basket with fourteen sticks, which makes one full
 * row and a second row of two. Activating the board starts the deal, simulated time carries it to
 * the end, and two OnSelect calls then make a swap.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Modes;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The dealing board: rows of twelve dealt from its container after two seconds, then any two swapped.</summary>
public sealed class LipStickManagerTests : IDisposable
{
    private readonly GameHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void ItDealsRowsOfTwelveWithAPauseBeforeEachRowAndSwapsAnyTwoTapped()
    {
        harness.LoadEmptyScene();
        var board = new SceneObject(harness.World, "board");
        // Inactive while it is being built, so the manager does not wake before pos, basket and
        // the sticks are in place.
        board.SetActive(false);
        var manager = board.AddComponent<LipStickManager>();
        manager.pos = [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2f)];
        var basket = new SceneObject(harness.World, "basket");
        manager.basket = basket.Transform;
        for (var i = 0; i < 14; i++)
        {
            var stick = new SceneObject(harness.World, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stick.AddComponent<UGUIEvent>();
            stick.Transform.SetParent(basket.Transform, false);
            // A turn to start from, so that the zero rotation checked after the deal shows that
            // dealing resets it.
            stick.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        }

        board.SetActive(true);
        // Just short of the two-second wait, so nothing may have been dealt yet.
        harness.Host.RunFor(1.9);
        Assert.Equal(0, board.Transform.ChildCount);

        // 12 at 0.25 s apart, then half a second before the second row.
        harness.Host.RunFor(0.2 + (12 * 0.25) + 0.5 + (2 * 0.25) + 0.3);
        Assert.Equal(0, basket.Transform.ChildCount);
        var dealt = board.Transform.Children.ToList();
        Assert.Equal(14, dealt.Count);
        // Sticks go one unit further along -x per place: index 11 is the twelfth of row one, x =
        // -11, and index 13 the second of row two, x = -1 and z = 2.
        Assert.Equal(new Vector3(-11f, 0f, 0f), dealt[11].LocalPosition);
        Assert.Equal(new Vector3(-1f, 0f, 2f), dealt[13].LocalPosition);
        Assert.Equal(Vector3.Zero, dealt[13].LocalEulerAngles);

        var a = dealt[0];
        // Index 12 opens the second row, so this swap crosses rows.
        var b = dealt[12];
        manager.OnSelect(null, a.SceneObject);
        harness.Host.RunFor(0.3);
        Assert.Same(a, manager.Selected);
        manager.OnSelect(null, b.SceneObject);
        harness.Host.RunFor(0.6);
        Assert.Equal(new Vector3(0f, 0f, 2f), a.LocalPosition);
        Assert.Equal(Vector3.Zero, b.LocalPosition);
        Assert.Null(manager.Selected);
    }
}
