using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Flow;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

public partial class ItemBase
{
    /// <summary>Sends the item back to its basket; answers the number of cells freed, 0 when it had gone back already.</summary>
    public virtual int RevertToBasket()
    {
        if (isRevert)
        {
            return 0;
        }

        isRevert = true;
        if (GameManager.needGuide && GameManager.step == GameManager.GuideStep.Step9)
        {
            GameManager.EndStep(GameManager.GuideStep.Step10);
        }

        if (basket is not null)
        {
            if (relatedBasketObj is not null)
            {
                basket.RevertItem(relatedBasketObj);
            }

            LevelFlow.Of(World)?.ChangeProgress(-basket.weight);
        }

        foreach (var cube in placedCubes)
        {
            cube.isEmpty = true;
        }

        if (body is not null)
        {
            body.SceneObject.SetActive(false);
        }

        if (collider is not null)
        {
            collider.Enabled = false;
        }

        GameManager.TouchFeedback(1);
        var sound = ItemKinds.RevertSound(type);
        if (sound is not null && GameManager.CanPlaySound())
        {
            GameManager.PlaySound(sound);
        }

        return placedCubes.Count;
    }

    /// <summary>Destroys an item that has gone back to its basket; true when it did.</summary>
    public bool CheckRevert()
    {
        if (!isRevert)
        {
            return false;
        }

        SceneObject.Destroy(SceneObject);
        return true;
    }

    /// <summary>The cells of the item's top layer, in placing order.</summary>
    public List<UnitCube> GetTopUnitCubes()
    {
        var top = new List<UnitCube>();
        foreach (var cube in placedCubes)
        {
            if (cube.y == topIndex)
            {
                top.Add(cube);
            }
        }

        return top;
    }
}
