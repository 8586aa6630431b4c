using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Level;

namespace Vorlane.Game.Items;

/// <summary>
/// The row of baskets of a wardrobe level, drawn by its own camera: it slides in and out with the camera,
/// can be dragged sideways, selects the tapped basket, dresses the baskets in skins at level start and
/// keeps the map from basket objects to the items standing for them.
/// </summary>
public sealed partial class BasketController : Behaviour
{
    /// <summary>Room between neighbouring baskets in the row.</summary>
    public const float BasketSpacing = 9.5f;

    /// <summary>Local z of the row below the screen.</summary>
    public const float OutOfScreenZ = -25f;

    public static BasketController? Instance
    {
        get => Run.Instance;
        set => Run.Instance = value;
    }

    public Camera? basketCamera;

    /// <summary>The baskets in row order, left to right.</summary>
    public List<ItemBasket> baskets = new();

    public LevelController? levelController;

    /// <summary>The range of the row's x while dragging.</summary>
    public Vector2 moveLimit;

    private Vector3 defaultPos;
    private bool moved;
    private ItemBasket? select;
    private float pressPos;
    private bool showArrow;

    /// <summary>Trial countdowns run only while set: from the row's first move-in until it next moves.</summary>
    public static bool startCounting
    {
        get => Run.startCounting;
        set => Run.startCounting = value;
    }

    /// <summary>The selected basket.</summary>
    public ItemBasket? Selection => select;

    public bool ArrowsShown => showArrow;

    protected override void Awake()
    {
        Instance = this;
        if (basketCamera is not null)
        {
            basketCamera.Depth = -1f;
        }

        moveLimit = baskets.Count < 3 ? Vector2.Zero : new Vector2(baskets[1].Transform.LocalPosition.X, baskets[^2].Transform.LocalPosition.X);
        related.Clear();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Puts the row below the screen, sets the baskets up and binds their input; answers the level's total progress weight.</summary>
    public float Init()
    {
        defaultPos = Transform.Position;
        Transform.LocalPosition = new Vector3(0f, 0f, OutOfScreenZ);
        var eulerAngles = basketCamera?.Transform.LocalEulerAngles ?? Vector3.Zero;
        var total = 0f;
        foreach (var basket in baskets)
        {
            total += basket.Init(eulerAngles, true);
            if (basket.uguiEvent is not null)
            {
                basket.uguiEvent.onPointerDown += OnPointerDown;
                basket.uguiEvent.onBeginDrag += OnDrag;
                basket.uguiEvent.onDrag += OnDrag;
                basket.uguiEvent.onPointerClick += OnPointerClick;
            }
        }

        return total;
    }

    /// <summary>Authoring: names each basket after its kind and lays the row out centred, 9.5 apart, in child order.</summary>
    public void RefreshBasketsPos()
    {
        baskets.Clear();
        foreach (var child in Transform.Children)
        {
            var basket = child.SceneObject.GetComponent<ItemBasket>();
            if (basket is null)
            {
                continue;
            }

            child.SceneObject.Name = basket.type.ToString();
            baskets.Add(basket);
        }

        for (var i = 0; i < baskets.Count; i++)
        {
            baskets[i].Transform.LocalPosition = new Vector3((i - ((baskets.Count - 1) / 2f)) * BasketSpacing, 0f, 0f);
        }
    }

    /// <summary>The share left in each basket, in row order, joined by ",".</summary>
    public string GetSurpluses() => string.Join(",", baskets.Select(basket => basket.GetRate()));
}
