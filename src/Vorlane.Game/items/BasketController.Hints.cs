using Vorlane.Engine.Tweening;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

// Help in finding the right basket: the row slides to one the open wardrobe takes, and nudges when the
// player drags over the wardrobe with no basket picked.
public sealed partial class BasketController
{
    /// <summary>How long the row takes to slide a basket into view.</summary>
    public const float SlideSeconds = 0.35f;

    /// <summary>A card counts as in view, for sliding, when its centre lies this share of the picture's width inside either edge: most of it shows.</summary>
    public const float ViewMargin = 0.05f;

    /// <summary>A card counts as cut by an edge, for the chevrons, when its centre lies closer to that edge than this share.</summary>
    public const float EdgeMargin = 0.12f;

    /// <summary>Whether the basket's card shows in the row's picture; true when there is no camera to ask.</summary>
    public bool IsInView(ItemBasket basket) => ViewShare(basket) is not { } share || (share >= ViewMargin && share <= 1f - ViewMargin);

    /// <summary>Where the card's centre shows across the row's picture, 0 at the left edge and 1 at the right.</summary>
    public float? ViewShare(ItemBasket basket) =>
        basketCamera is null || basketCamera.PixelWidth <= 0 ? null : basketCamera.WorldToScreenPoint(basket.Transform.Position).X / basketCamera.PixelWidth;

    /// <summary>Some card lies (partly) beyond the left or the right edge of the picture.</summary>
    public (bool Left, bool Right) CardsBeyondEdges()
    {
        var left = false;
        var right = false;
        foreach (var basket in baskets)
        {
            if (ViewShare(basket) is { } share)
            {
                left |= share < EdgeMargin;
                right |= share > 1f - EdgeMargin;
            }
        }

        return (left, right);
    }

    /// <summary>Slides the row so that a basket the wardrobe takes is in view; nothing when one already is, or the row holds none.</summary>
    public void BringAcceptedIntoView(WardrobeBase wardrobe)
    {
        if (basketCamera is null)
        {
            return;
        }

        ItemBasket? nearest = null;
        var nearestOff = float.MaxValue;
        foreach (var basket in baskets)
        {
            if (!wardrobe.containsItem.Contains(basket.type))
            {
                continue;
            }

            if (IsInView(basket))
            {
                return;
            }

            var off = MathF.Abs(basket.Transform.Position.X - basketCamera.Transform.Position.X);
            if (off < nearestOff)
            {
                nearest = basket;
                nearestOff = off;
            }
        }

        if (nearest is not null)
        {
            BringIntoView(nearest);
        }
    }

    /// <summary>Slides the row, as far as it goes, to stand the basket in the middle of the picture; nothing when it shows already.</summary>
    public void BringIntoView(ItemBasket basket)
    {
        if (basketCamera is null || IsInView(basket))
        {
            return;
        }

        var rowX = Transform.Position.X;
        var target = Math.Clamp(rowX + (basketCamera.Transform.Position.X - basket.Transform.Position.X), MathF.Min(moveLimit.X, moveLimit.Y), MathF.Max(moveLimit.X, moveLimit.Y));
        Transform.DoLocalMoveX(Transform.LocalPosition.X + (target - rowX), SlideSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>Picks the basket again after something put the selection down (the take-back key passing through undo mode).</summary>
    public void PickAgain(ItemBasket basket)
    {
        if (select != basket && baskets.Contains(basket))
        {
            Pick(basket);
        }
    }

    /// <summary>A drag over the open wardrobe with no basket picked: the baskets it takes shake, arrows point at them and one slides into view.</summary>
    public void NudgeAccepted(WardrobeBase wardrobe)
    {
        if (showArrow)
        {
            return;
        }

        BringAcceptedIntoView(wardrobe);
        foreach (var basket in baskets)
        {
            if (wardrobe.containsItem.Contains(basket.type))
            {
                basket.ShakeBasket();
            }
        }

        ShowArrow(wardrobe.containsItem);
    }
}
