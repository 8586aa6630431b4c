using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;

namespace Vorlane.Game.Level;

/// <summary>
/// One compartment of a level's furniture into which items are put: a grid of unit cells in the
/// wardrobe's local space (x along its length, y up, z into the depth), its locks and timed task, and
/// what a touch means in each level state. The kinds decide where an item goes.
/// </summary>
public partial class WardrobeBase : Behaviour
{
    /// <summary>The size of one grid cell.</summary>
    public const float Measurement = 1f;

    public CameraSettings cameraSettings = new();

    /// <summary>The item kinds this wardrobe takes.</summary>
    public List<ItemType> containsItem = new();

    /// <summary>Wardrobes opened, filled and counted together with this one.</summary>
    public List<WardrobeBase> relatedWardrobe = new();

    /// <summary>Where placed items are made.</summary>
    public Transform? itemPlacePos;

    /// <summary>Carries the collider that makes the closed wardrobe touchable.</summary>
    public SceneObject? colliderObj;

    /// <summary>The box collider for touches on the closed wardrobe; its size also scales the video lock.</summary>
    public SceneObject? eventCollider;

    public UGUIEvent? uguiEvent;

    /// <summary>The wardrobe slides and turns when opened (a drawer).</summary>
    public bool move;

    public Vector3 movePos;

    public Vector3 moveRot;

    /// <summary>The front board, see-through while open.</summary>
    public MeshRenderer? clapboard;

    /// <summary>Hidden while the camera looks into this wardrobe.</summary>
    public List<SceneObject> hideWardrobes = new();

    public int areaIndex = 1;

    public WardrobeSettings settings = new();

    public WardrobeSettings minSize = new();

    /// <summary>Locked behind a rewarded video.</summary>
    public bool isRv;

    /// <summary>Has a timed task.</summary>
    public bool task;

    public int taskTime;

    public LevelController? controller;

    /// <summary>Layers by y, rows by z, cells by x.</summary>
    public List<List<List<UnitCube>>> cubes = new();

    /// <summary>The placed items, in placing order.</summary>
    public List<ItemBase> items = new();

    /// <summary>The item made last in the current drag.</summary>
    public SceneObject? newCreate;

    public int totalCubes;

    public int filledCubes;

    public bool tasked;

    /// <summary>Locked after a lost task.</summary>
    public bool taskLock;

    public SceneObject? lockObj;

    public SceneObject? money;

    public Animator? rvAnim;

    public Animator? rvAnim1;

    public Animator? rvAnim2;

    /// <summary>Placed items ignore touches.</summary>
    public bool itemBlocked = true;

    /// <summary>Placed items play their idle animation.</summary>
    public bool isPlaying;

    public Vector3 defaultPos;

    public Vector3 defaultRot;

    public int num;

    public Vector3 dir = Vector3.One;

    public Vector3 lastPos;

    public int xCapacity;

    public int yCapacity;

    public int zCapacity;

    protected override void Start()
    {
        InitGrids();
        defaultPos = Transform.LocalPosition;
        defaultRot = Transform.LocalEulerAngles;
        if (uguiEvent is not null)
        {
            uguiEvent.onPointerDown += OnPointerDown;
            uguiEvent.onBeginDrag += OnBeginDrag;
            uguiEvent.onDrag += OnDrag;
            uguiEvent.onPointerUp += OnPointerUp;
            uguiEvent.onPointerClick += OnPointerClick;
        }
    }

    public void SetController(LevelController levelController) => controller = levelController;

    /// <summary>The current level state; Idle before a controller is set.</summary>
    protected LevelState State => controller?.state ?? LevelState.Idle;
}
