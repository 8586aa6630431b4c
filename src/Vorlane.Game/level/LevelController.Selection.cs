using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level;

public sealed partial class LevelController
{
    /// <summary>The basket row tells which basket is picked; a new kind gets its red preview and sizes the open wardrobe.</summary>
    public void SetCurSelect(ItemBasket basket)
    {
        curBasket = basket;
        if (redItem is not null && redItem.type == basket.type)
        {
            return;
        }

        DestroyRed();
        LevelFlow.Of(World)?.ReleaseRevertButton();
        itemTemplate = ItemsTemplateData.Instance?.Tem(basket.type.ToString());
        recordData = itemTemplate is null ? null : new ItemData { Length = itemTemplate.Length, Width = itemTemplate.Width, Height = itemTemplate.Height };
        if (itemTemplate is not null)
        {
            var path = basket.isReplaced
                ? string.Format(CultureInfo.InvariantCulture, "{0}Red_{1}", RedPath, basket.skinIndex)
                : RedPath + "Red";
            var copy = Utils.InstantiateDump(path, SceneObject);
            redItem = copy?.GetComponent<ItemBase>();
            if (copy is not null && redItem is null)
            {
                SceneObject.Destroy(copy);
            }

            if (redItem is not null)
            {
                // The preview follows the finger; it must never stand between the finger and the wardrobe.
                foreach (var collider in redItem.SceneObject.GetComponentsInChildren<BoxCollider>(true))
                {
                    collider.Enabled = false;
                }

                redItem.InitData(itemTemplate);
                redItem.HideRed();
            }
        }

        if (curWardrobe is not null)
        {
            SizeOpenGroup();
        }
    }

    public void ClearSelect()
    {
        curBasket = null;
        itemTemplate = null;
        recordData = null;
        DestroyRed();
    }

    /// <summary>
    /// Whether <paramref name="target"/> may take the selected basket's kind now. A basket still locked
    /// behind its video serves nothing, and a kind without a table row has no item to place.
    /// </summary>
    public bool CanPlaceItem(WardrobeBase target) =>
        curBasket is not null
        && !curBasket.TaskLocked
        && itemTemplate is not null
        && curWardrobe is not null
        && curWardrobe.Contained(curBasket)
        && IsOpenGroup(target);

    public void ShowRed(Vector3 pos, Vector3 rot) => redItem?.ShowRed(pos, rot);

    public void HideRed() => redItem?.HideRed();

    private void SizeOpenGroup()
    {
        curWardrobe!.InitCapacity(curData);
        foreach (var related in curWardrobe.relatedWardrobe)
        {
            related.InitCapacity(curData);
        }
    }

    private void DestroyRed()
    {
        if (redItem is not null)
        {
            SceneObject.Destroy(redItem.SceneObject);
            redItem = null;
        }
    }
}
