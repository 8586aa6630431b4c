using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Items;

namespace Vorlane.Game.Modes;

// The basket row: it slides sideways under the finger within moveLimit, and a tap picks a basket.
public sealed partial class MannequinController
{
    private Vector3 defaultPos;
    private float pressPos;
    private bool moved;

    private void OnPointerDownBasket(PointerEventData data, SceneObject go)
    {
        moved = false;
        defaultPos = basketNode?.Position ?? Vector3.Zero;
        pressPos = TouchWorldX(data, go);
    }

    private void OnDragBasket(PointerEventData data, SceneObject go)
    {
        if (basketNode is null)
        {
            return;
        }

        moved = true;
        var x = defaultPos.X + (TouchWorldX(data, go) - pressPos);
        x = MathF.Max(MathF.Min(x, moveLimit.Y), moveLimit.X);
        basketNode.Position = defaultPos with { X = x };
    }

    private void OnPointerClickBasket(PointerEventData data, SceneObject go)
    {
        if (moved || go.Transform.Parent?.SceneObject.GetComponent<ItemBasket>() is not { } basket)
        {
            return;
        }

        PickBasket(basket);
    }

    /// <summary>A tap on <paramref name="basket"/>: it rises, or falls when it was the one up; undressing ends.</summary>
    public void PickBasket(ItemBasket basket)
    {
        ArgumentNullException.ThrowIfNull(basket);
        curSelect?.Selected(false);
        if (revertPressed)
        {
            undo.ShowReadyLook();
            SetUndressing(false);
        }

        if (basket != curSelect)
        {
            curSelect = basket;
            basket.Selected(true);
        }
        else
        {
            curSelect = null;
        }
    }

    /// <summary>The share left in each basket, in row order, joined by ",".</summary>
    public string GetSurpluses() => string.Join(",", baskets.Select(basket => basket.GetRate()));

    private float TouchWorldX(PointerEventData data, SceneObject go)
    {
        if (basketCamera is null)
        {
            return data.Position.X;
        }

        var depth = Vector3.Distance(basketCamera.Transform.Position, go.Transform.Position);
        return basketCamera.ScreenToWorldPoint(new Vector3(data.Position, depth)).X;
    }
}
