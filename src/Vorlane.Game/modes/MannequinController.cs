using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;

namespace Vorlane.Game.Modes;

/// <summary>
/// The controlling component of the mannequin level: a row of dress forms and a row of baskets of underwear and
/// underpants. The HUD, the creation steps and the level end are the bonus levels' shared ones; the mode's own
/// duties live in partial files named after them.
/// </summary>
public sealed partial class MannequinController : BonusLevelController
{
    /// <summary>The bonus level this mode is.</summary>
    public const int SpecialKey = 1;

    /// <summary>The level number analytics receive for it.</summary>
    public const int TamberLevel = 3000 + SpecialKey;

    /// <summary>The picture the doors open on after the complete video.</summary>
    public const string CompletePicturePath = "UI/TextureSpecial/1_sp";

    public static MannequinController? Instance
    {
        get => RunOf(SpecialKey).Current as MannequinController;
        set => RunOf(SpecialKey).Current = value;
    }

    /// <summary>Set by the restart button; the next creation reports a restart.</summary>
    public static bool restartClicked
    {
        get => RunOf(SpecialKey).RestartClicked;
        set => RunOf(SpecialKey).RestartClicked = value;
    }

    /// <summary>Set when the consent overlay ended the level.</summary>
    public static bool jumpGdpr
    {
        get => RunOf(SpecialKey).ConsentEnded;
        set => RunOf(SpecialKey).ConsentEnded = value;
    }

    /// <summary>Parent of the mannequins.</summary>
    public Transform? manikinNode;

    /// <summary>Parent of the baskets: the row that slides.</summary>
    public Transform? basketNode;

    /// <summary>The play area around the mannequins: a swipe may start on it.</summary>
    public UGUIEvent? board;

    /// <summary>The camera the mannequins are seen through.</summary>
    public Camera? camera;

    public Camera? basketCamera;

    /// <summary>The range allowed for the row's world x while dragging.</summary>
    public Vector2 moveLimit;

    private readonly List<Mannequin> manikins = new();
    private readonly List<ItemBasket> baskets = new();
    private ItemBasket? curSelect;
    private bool revertPressed;

    public IReadOnlyList<Mannequin> Manikins => manikins;

    public IReadOnlyList<ItemBasket> Baskets => baskets;

    public ItemBasket? CurSelect => curSelect;

    /// <summary>The undressing mode is on.</summary>
    public bool RevertPressed => revertPressed;

    protected override string CompletePicture => CompletePicturePath;
}
