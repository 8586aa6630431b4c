/*
 * Moves the basket row in and out along z, and decides which baskets take the pointer and which
 * show arrows. A move first blocks the baskets; AfterMove, run when it completes, lifts the block
 * unless a guide step keeps it. The showArrow flag is shared by the arrow methods: ShowArrow adds
 * nothing while it is set, and HideArrow does nothing while it is clear.
 */
using System.Numerics;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;
using static Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Items;

public sealed partial class BasketController
{
    /// <summary>Slides the row in or out; <paramref name="start"/> is true only for the move-in at level start, which starts the trial countdowns.</summary>
    public void MoveInOutScreen(bool moveIn, float duration, bool start)
    {
        HideArrow();
        BlockRaycastAll(true);
        Transform.DoKill();
        Transform.DoLocalMoveZ(moveIn ? 0f : OutOfScreenZ, duration).OnComplete(() => AfterMove(moveIn, start));
        if (moveIn && levelController is { state: Level.LevelState.MoveCamera, curWardrobe: { } arriving })
        {
            // Started after DoKill, which would otherwise stop this sideways slide; it runs beside
            // the z move.
            BringAcceptedIntoView(arriving);
        }
    }

    public void BlockRaycastAll(bool value)
    {
        // During a basket task both blocking and unblocking are skipped, so each basket keeps the
        // interrupt state it has.
        if (IsBasketTask)
        {
            return;
        }

        foreach (var basket in baskets)
        {
            basket.uguiEvent?.SetInterrupt(value);
        }
    }

    public void ShowArrow(List<ItemType> types)
    {
        TouchFeedback(1);
        if (showArrow)
        {
            return;
        }

        showArrow = true;
        foreach (var basket in baskets)
        {
            if (types.Contains(basket.type))
            {
                basket.ShowArrow(true);
            }
        }
    }

    public void HideArrow()
    {
        if (!showArrow)
        {
            return;
        }

        showArrow = false;
        foreach (var basket in baskets)
        {
            basket.ShowArrow(false);
        }
    }

    public void ShowGuideArrow()
    {
        showArrow = true;
        // Indexes 1 and 2 are the second and third baskets; a row of two shows one arrow, and a
        // shorter row none.
        for (var i = 1; i <= 2 && i < baskets.Count; i++)
        {
            baskets[i].ShowArrow(true);
        }
    }

    private bool IsBasketTask => LevelFlow.Of(World) is { InTask: true, RunningTask: Flow.Hud.TaskKind.Basket };

    private void AfterMove(bool moveIn, bool start)
    {
        // Written after each completed move, so a later one with start false clears the flag.
        startCounting = start;
        // Before Step10 the guide narrows what can be touched: Step2 frees only the first basket,
        // Step6 falls through to free the whole row, and the other steps return with the row still
        // blocked.
        if (moveIn && needGuide && step < GuideStep.Step10)
        {
            if (step == GuideStep.Step2)
            {
                if (baskets.Count > 0)
                {
                    baskets[0].uguiEvent?.SetInterrupt(false);
                    GuideHints.TapBasket(World, baskets[0], new Vector3(NeedAdapt ? -30f : -85f, -999f, 0f));
                }

                return;
            }

            if (step != GuideStep.Step6)
            {
                return;
            }

            showArrow = true;
            for (var i = 1; i <= 2 && i < baskets.Count; i++)
            {
                baskets[i].ShowArrow(true);
            }
        }
        else if (moveIn && needGuide && step == GuideStep.Step10 && level == 2)
        {
            GuideHints.SlideRow(World, this, new Vector3(-125f, -950f, 0f), new Vector3(500f, -950f, 0f));
        }

        BlockRaycastAll(false);
    }
}
