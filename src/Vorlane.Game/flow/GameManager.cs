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

    public static GameManager? Instance;

    /// <summary>The current level within the pass, 1 to 36.</summary>
    public static int level = 1;

    /// <summary>The special level being played, 0 for none.</summary>
    public static int curSpecialLevel;

    /// <summary>The screen is squat (tablet layout).</summary>
    public static bool NeedAdapt;

    /// <summary>The completion sequence or the success screen is running.</summary>
    public static bool showSuccess;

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

    internal static void ResetStatics()
    {
        Instance = null;
        level = 1;
        curSpecialLevel = 0;
        NeedAdapt = false;
        showSuccess = false;
        needGuide = false;
        step = GuideStep.None;
        Vibrate = true;
        HapticTicks = 0;
    }
}
