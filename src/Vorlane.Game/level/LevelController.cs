using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level;

/// <summary>
/// The component on the root of every level object: it owns the wardrobes and the basket row, runs the
/// level state machine that says what a touch on a wardrobe means, keeps the selected basket and its red
/// preview, and flies the camera between the overview and a wardrobe.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    public const string WardrobesName = "Wardrobes";
    public const string BasketName = "Basket";
    public const string DecorateName = "Princess_huapai";
    public const float CameraSeconds = 0.7f;

    public bool princess;

    public bool special;

    /// <summary>The "Wardrobes" container.</summary>
    public SceneObject? wardrobe;

    /// <summary>The wardrobes in container order.</summary>
    public List<WardrobeBase> wardrobes = new();

    public BasketController? basketController;

    /// <summary>Where the camera stands when the level is first shown.</summary>
    public CameraSettings defaultSettings = new();

    /// <summary>The overview after the level has opened.</summary>
    public CameraSettings closeSettings = new();

    public LevelState state = LevelState.Idle;

    public WardrobeBase? curWardrobe;

    public ItemBasket? curBasket;

    /// <summary>The red placement preview of the selected kind.</summary>
    public ItemBase? redItem;

    /// <summary>The item-table record of the selected kind.</summary>
    public ItemsTemplate? itemTemplate;

    public Camera? camera;

    /// <summary>Alternated by every placement, so successive items rock in opposite phases.</summary>
    public bool AnimReverse;

    private SceneObject? decorate;
    private ItemData? recordData;

    /// <summary>Where the selected kind's item templates are.</summary>
    public string ItemPath => itemTemplate is null ? string.Empty : itemTemplate.ItemPath + itemTemplate.key;

    public string RedPath => itemTemplate is null ? string.Empty : itemTemplate.RedPath + itemTemplate.key;

    /// <summary>The size of the selected kind: the preview's, or the table's when the preview is missing.</summary>
    public ItemData curData => redItem?.data ?? recordData ?? new ItemData();

    /// <summary>The root's name without the copy suffix: the stem of the wardrobe keys.</summary>
    public string LevelName => SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);

    protected override void Awake()
    {
        for (var i = 0; i < wardrobes.Count; i++)
        {
            wardrobes[i].InitTask(WardrobeKey(i), princess, special);
        }

        var baskets = Transform.Find(BasketName);
        if (baskets is not null)
        {
            baskets.LocalPosition = new System.Numerics.Vector3(0f, 0f, -100f);
        }
    }

    private string WardrobeKey(int index) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", LevelName, index + 1);

    /// <summary>Whether <paramref name="target"/> is the open wardrobe or one of its group.</summary>
    public bool IsOpenGroup(WardrobeBase target) => curWardrobe is not null && (target == curWardrobe || curWardrobe.relatedWardrobe.Contains(target));

    public void DecorateAlpha(bool alpha)
    {
        decorate ??= Utils.FindGameobjectByName(SceneObject, DecorateName);
        decorate?.SetActive(!alpha);
    }
}
