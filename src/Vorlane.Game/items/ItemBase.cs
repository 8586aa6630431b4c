using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

/// <summary>
/// An item standing in a wardrobe, or the red preview of one. The root carries position and collider;
/// the <see cref="body"/> child is what moves, hides and changes its look. Touches on an item are bound
/// by its wardrobe to the wardrobe's own handlers.
/// </summary>
public partial class ItemBase : Behaviour
{
    public Transform? body;

    public BoxCollider? collider;

    public ItemType type;

    public UGUIEvent? uguiEvent;

    public ItemData data = new();

    public Renderer? renderer;

    /// <summary>The wardrobe the item stands in; set by the wardrobe that makes it.</summary>
    public WardrobeBase? wardrobeBase;

    /// <summary>The basket object this item stands for, hidden in its basket while the item is placed.</summary>
    public SceneObject? relatedBasketObj;

    public ItemBasket? basket;

    public List<UnitCube> placedCubes = new();

    /// <summary>The grid layer of the item's top cells.</summary>
    public int topIndex;

    /// <summary>When it was placed, counted up per level, so the latest placement can be taken back first.</summary>
    public int placeOrder;

    /// <summary>Set once the item has gone back to its basket; the wardrobe then drops it.</summary>
    public bool isRevert;

    public string matPath = string.Empty;

    public string meshPath = string.Empty;

    /// <summary>Phase of the revert-mode wiggle, alternated between successive items.</summary>
    public bool backForward;

    /// <summary>Whether a red preview's body is visible.</summary>
    public bool showed = true;
}
