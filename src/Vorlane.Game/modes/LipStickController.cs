using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Modes;

/// <summary>
/// The controlling component of the lipstick level: lipsticks of three colours mixed up on a make-up table, each
/// to be swapped onto its numbered place in its colour's home row. The HUD (without the undo button), the
/// creation steps and the level end are the bonus levels' shared ones; the mode's own duties live in partial files named after them.
/// </summary>
public sealed partial class LipStickController : BonusLevelController
{
    /// <summary>The bonus level this mode is.</summary>
    public const int SpecialKey = 5;

    /// <summary>The level number analytics receive for it.</summary>
    public const int TamberLevel = 3000 + SpecialKey;

    /// <summary>The picture the doors open on after the complete video.</summary>
    public const string CompletePicturePath = "UI/TextureSpecial/5_sp";

    /// <summary>Persistent key: 1 once the guided swap has been done.</summary>
    public const string LipstickGuide = "Lipstick_Guide";

    public const float DefaultSpacing = 1.1f;

    public static LipStickController? Instance
    {
        get => RunOf(SpecialKey).Current as LipStickController;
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

    /// <summary>The guided swap is still to be done.</summary>
    public static bool needGuide
    {
        get => GuideRun.needGuide;
        set => GuideRun.needGuide = value;
    }

    /// <summary>Parent of the lipsticks.</summary>
    public Transform? lipstickNode;

    /// <summary>The local position of place 1 of each colour's home row, by colour value.</summary>
    public List<Vector3> pos = new();

    /// <summary>Distance between neighbouring places of a row, along −x.</summary>
    public float spacing = DefaultSpacing;

    /// <summary>The camera the table is seen through; the guide hand points where it shows a lipstick.</summary>
    public Camera? camera;

    public float upTime = 0.2f;

    /// <summary>The swap takes longer the farther apart the two stand.</summary>
    public bool disLimit = true;

    public float exchangeTime = 0.25f;

    private readonly List<LipStick> lipsticks = new();
    private Transform? select;
    private LipStick? lipstick;
    private bool exchanging;

    public IReadOnlyList<LipStick> Lipsticks => lipsticks;

    /// <summary>The lifted lipstick.</summary>
    public LipStick? Lifted => lipstick;

    /// <summary>A swap runs; taps are ignored.</summary>
    public bool Exchanging => exchanging;

    protected override string CompletePicture => CompletePicturePath;

    // The guide's share of the world's run state.
    private sealed class RunValues
    {
        public bool needGuide;
    }

    private static RunValues GuideRun => World.Current.RunState.Get<RunValues>();
}
