using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    /// <summary>Places an item whose local position is <paramref name="pos"/>; the base places nothing.</summary>
    public virtual SceneObject? TryToPlaceObj(Vector3 pos) => null;

    /// <summary>The praise counter of the kinds: a full line laid in one drag earns praise.</summary>
    protected virtual void Encourage(Vector3 curPos, ItemData size)
    {
    }

    public void AddItem(ItemBase item)
    {
        items.Add(item);
        if (controller is not null)
        {
            item.placeOrder = ++controller.placements;
        }

        if (GameManager.GuidanceRunning)
        {
            World.Current.Log.For("level").Info("DO nothing");
            return;
        }

        LevelFlow.Of(World)?.ShowRevert(true);
    }

    /// <summary>
    /// Lays the selected basket's next item onto <paramref name="chosen"/> with its local position at
    /// <paramref name="centre"/>. Answers the item's object, or null when the basket had none to give.
    /// </summary>
    protected SceneObject? Commit(List<UnitCube> chosen, Vector3 centre, int top, GameManager.GuideStep? guideStep = null)
    {
        var levelController = controller!;
        levelController.HideRed();
        var basket = levelController.curBasket;
        if (basket is null || !basket.ItemEnoughToPlace())
        {
            return null;
        }

        foreach (var cube in chosen)
        {
            cube.isEmpty = false;
        }

        var path = levelController.ItemPath + (basket.isReplaced ? "_" + basket.skinIndex.ToString(CultureInfo.InvariantCulture) : string.Empty);
        var item = Utils.InstantiateDump(path, itemPlacePos?.SceneObject ?? SceneObject)?.GetComponent<ItemBase>();
        if (item is null)
        {
            // Without an item the cells must stay free, or the wardrobe would count a ghost.
            foreach (var cube in chosen)
            {
                cube.isEmpty = true;
            }

            return null;
        }

        Connect(item);
        if (levelController.AnimReverse)
        {
            levelController.AnimReverse = item.SetBackForward();
        }
        else
        {
            levelController.AnimReverse = true;
        }

        AddItem(item);
        Encourage(centre, item.data);
        if (guideStep is { } stepNow && GameManager.needGuide && GameManager.step == stepNow)
        {
            GameManager.EndStep(stepNow + 1);
        }

        AddFilledCubes(chosen.Count);
        item.StartRoutine(item.ShowItem(basket, chosen, centre, top));
        return item.SceneObject;
    }

    /// <summary>Touches on a placed item act through this wardrobe.</summary>
    protected void Connect(ItemBase item)
    {
        if (item.uguiEvent is not null)
        {
            item.uguiEvent.onPointerDown += OnPointerDown;
            item.uguiEvent.onBeginDrag += OnBeginDrag;
            item.uguiEvent.onDrag += OnDrag;
            item.uguiEvent.onPointerUp += OnPointerUp;
            item.uguiEvent.onPointerClick += OnPointerClick;
            item.uguiEvent.SetInterrupt(itemBlocked);
        }

        item.wardrobeBase = this;
    }

    /// <summary>Replaces every placed item of the display's kind by one wearing the display's skin, in place.</summary>
    public void PlaceItem(Display display)
    {
        var path = string.Format(CultureInfo.InvariantCulture, "Prefabs/Item/{0}_{1}", display.type, display.index);
        for (var i = 0; i < items.Count; i++)
        {
            var old = items[i];
            if (old.type != display.type)
            {
                continue;
            }

            var replacement = Utils.InstantiateDump(path, itemPlacePos?.SceneObject ?? SceneObject)?.GetComponent<ItemBase>();
            if (replacement is null)
            {
                continue;
            }

            Connect(replacement);
            replacement.InheritData(old);
            items[i] = replacement;
            SceneObject.Destroy(old.SceneObject);
        }
    }
}
