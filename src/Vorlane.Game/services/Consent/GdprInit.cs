using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Consent;

/// <summary>
/// The launch check. Where a consent status was determined earlier ("IsCheaked"), the banner may show in the play
/// scenes, and a player of the detailed form who has not chosen yet gets the pages before the game; otherwise the
/// game starts at once.
/// </summary>
public sealed class GdprInit : Behaviour
{
    public const string IsCheaked = ProfileKeys.IsCheaked;

    public const string ObjectName = "DGPRInit";

    public const float TickSeconds = 0.5f;

    public bool IsUpdate = true;
    public float time;
    public int FirstFaildNum;

    public static GdprInit? Inst
    {
        get => Run.Inst;
        private set => Run.Inst = value;
    }

    /// <summary>A consent status was determined, so the banner may show.</summary>
    public static bool GDPRChecked
    {
        get => Run.GDPRChecked;
        set => Run.GDPRChecked = value;
    }

    public static void Create()
    {
        if (GameSetting.GetConfig_Int(IsCheaked, 0) != 0)
        {
            GDPRChecked = true;
            // The consent service decides where the detailed form applies; the pages are asked once, until the player chooses.
            if (!Common.IsEu() || Gdpr.IsUserChoose())
            {
                Gdpr.StartGame();
            }
            else
            {
                Gdpr.ShowOnAppLaunch();
            }

            return;
        }

        var holder = new SceneObject(World.Current, ObjectName);
        holder.AddComponent<GdprInit>();
        Gdpr.StartGame();
    }

    public static void GetStata()
    {
    }

    public void Close() => SceneObject.Destroy(SceneObject);

    protected override void Awake()
    {
        SceneObject.SurvivesSceneLoad = true;
        Inst = this;
    }

    protected override void Update()
    {
        if (!IsUpdate)
        {
            return;
        }

        time += (float)World.Clock.UnscaledDeltaTime;
        if (time >= TickSeconds)
        {
            time -= TickSeconds;
        }
    }

    protected override void OnDestroy()
    {
        if (Inst == this)
        {
            Inst = null;
        }
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public GdprInit? Inst;
        public bool GDPRChecked;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
