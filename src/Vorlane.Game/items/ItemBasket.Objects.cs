using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
    public const float ShakeDegrees = 3f;
    public const float ShakeSeconds = 1f;

    /// <summary>
    /// Turns the card to face the basket camera and dresses it for its kind; with <paramref name="initData"/>
    /// also counts the objects and remembers their slots. Answers the basket's total progress weight.
    /// </summary>
    public float Init(Vector3 eulerAngles, bool initData)
    {
        if (frame is not null)
        {
            frame.Transform.LocalEulerAngles = eulerAngles;
        }

        DressCard();
        if (!initData)
        {
            return weight * LastCount;
        }

        LastCount = 0;
        items.Clear();
        states.Clear();
        if (itemNode is not null)
        {
            foreach (var child in itemNode.Children)
            {
                items.Add(child.SceneObject);
                states.Add(new ItemDefaultState { localPos = child.LocalPosition, localRot = child.LocalEulerAngles, localScale = child.LocalScale });
                LastCount++;
            }
        }

        weight = ItemsTemplateData.Instance?.Tem(type.ToString())?.Weight ?? weight;
        return weight * LastCount;
    }

    /// <summary>Takes the last object out of the basket for <paramref name="item"/>; null when the basket is empty.</summary>
    public SceneObject? PlaceItem(ItemBase? item)
    {
        if (LastCount == 0)
        {
            return null;
        }

        LastCount--;
        var go = items[LastCount];
        hideItems.Add(go);
        items.RemoveAt(LastCount);
        go.SetActive(false);
        BasketController.AddRelated(go, item);
        if (newUnlock && particle is not null && LastCount == 0)
        {
            particle.SceneObject.SetActive(false);
        }

        return go;
    }

    /// <summary>Puts an object that was taken out back into the slot of the current count.</summary>
    public void RevertItem(SceneObject go)
    {
        if (items.Contains(go) || !hideItems.Contains(go))
        {
            World.Current.Log.For("items").Error("Error!!!");
            return;
        }

        if (newUnlock && particle is not null && LastCount == 0)
        {
            particle.SceneObject.SetActive(true);
        }

        items.Add(go);
        hideItems.Remove(go);
        BasketController.RemoveRelated(go);
        var state = states[LastCount];
        go.Transform.LocalPosition = state.localPos;
        go.Transform.LocalEulerAngles = state.localRot;
        go.Transform.LocalScale = state.localScale;
        LastCount++;
        go.SetActive(true);
    }

    /// <summary>Whether an item can be placed from this basket now; an empty basket shakes.</summary>
    public bool ItemEnoughToPlace()
    {
        if (move)
        {
            return false;
        }

        if (LastCount == 0 && !shake)
        {
            ShakeBasket();
        }

        return LastCount > 0;
    }

    public void ShakeBasket()
    {
        if (shake)
        {
            return;
        }

        shake = true;
        GameManager.TouchFeedback(1);
        Transform.DoPunchRotation(new Vector3(0f, 0f, ShakeDegrees), ShakeSeconds, 10, 0.5f).OnComplete(() => shake = false);
    }

    /// <summary>The share of objects left, cut to two decimals ("0.33").</summary>
    public string GetRate()
    {
        var total = items.Count + hideItems.Count;
        var rate = total == 0 ? 0f : MathF.Floor((float)LastCount / total * 100f) / 100f;
        return rate.ToString(CultureInfo.InvariantCulture);
    }
}
