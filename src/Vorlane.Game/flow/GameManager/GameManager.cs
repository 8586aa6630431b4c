using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// The controlling component of a wardrobe level scene. Its duties live in partial files named after
/// them; this part holds the scene's settings and the state that outlives a scene.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string NoviceGuidanceKey = ProfileKeys.NoviceGuidance;

    public static GameManager? Instance
    {
        get => Run.Instance;
        set => Run.Instance = value;
    }

    /// <summary>The current level within the pass, 1 to 36.</summary>
    public static int level
    {
        get => Run.level;
        set => Run.level = value;
    }

    /// <summary>The special level being played, 0 for none.</summary>
    public static int curSpecialLevel
    {
        get => Run.curSpecialLevel;
        set => Run.curSpecialLevel = value;
    }

    /// <summary>The screen is squat (tablet layout).</summary>
    public static bool NeedAdapt
    {
        get => Run.NeedAdapt;
        set => Run.NeedAdapt = value;
    }

    /// <summary>The completion sequence or the success screen is running.</summary>
    public static bool showSuccess
    {
        get => Run.showSuccess;
        set => Run.showSuccess = value;
    }

    public Camera? camera;

    /// <summary>Root of the HUD; popups are made under it.</summary>
    public SceneObject? ui;

    public bool princess;

    public bool special;

    public LevelController? levelController;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
