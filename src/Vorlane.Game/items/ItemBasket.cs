using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Particles;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Items;

/// <summary>
/// One card of the basket row: the objects of one item kind, each a small model of an item to place,
/// named by its variant number. Placing takes the last one out; an item sent back puts it back.
/// </summary>
public sealed partial class ItemBasket : Behaviour
{
    /// <summary>A store skin to show as a 30-second trial at level start; 0 for none.</summary>
    public int replaceSkinIndex;

    /// <summary>The card's background, turned to face the basket camera.</summary>
    public SpriteRenderer? frame;

    public SpriteRenderer? sign;

    public SpriteRenderer? icon;

    /// <summary>A bouncing arrow that points at the basket.</summary>
    public Transform? arrow;

    /// <summary>Parent of the basket's objects.</summary>
    public Transform? itemNode;

    /// <summary>Local y of a selected basket.</summary>
    public float height = 1.5f;

    /// <summary>Scale of a selected basket.</summary>
    public float scale = 1.2f;

    public ItemType type;

    public UGUIEvent? uguiEvent;

    /// <summary>The basket wears a skin.</summary>
    public bool isReplaced;

    public int skinIndex;

    private readonly List<SceneObject> items = new();
    private readonly List<ItemDefaultState> states = new();
    private readonly List<SceneObject> hideItems = new();
    private readonly List<SceneObject> defaultObj = new();
    private bool newUnlock;
    private bool select;
    private CountDown? countDown;
    private ParticleSystem? particle;
    private bool move;
    private bool shake;

    /// <summary>How many objects are still in the basket.</summary>
    public int LastCount { get; private set; }

    /// <summary>How much one item of the kind counts towards the level's progress.</summary>
    public float weight { get; private set; } = 1f;

    /// <summary>The objects still in the basket; the last is taken first.</summary>
    public IReadOnlyList<SceneObject> Items => items;

    /// <summary>The objects taken out, in the order taken.</summary>
    public IReadOnlyList<SceneObject> HiddenItems => hideItems;

    public bool IsSelected => select;

    public bool IsMoving => move;

    public bool IsShaking => shake;

    public CountDown? Countdown => countDown is { IsDestroyed: false } ? countDown : null;
}
