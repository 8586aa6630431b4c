using System.Collections;
using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Popups;

/// <summary>The card that announces a timed task and its reward; when it has been read it starts the task and goes.</summary>
public sealed class TimeChallenge : Behaviour
{
    public const string TemplatePath = "Prefabs/TimeChallenge";

    /// <summary>Cash for a won task, as the card promises.</summary>
    public const int AwardCash = 200;

    public const float DelayTime = 3f;

    private static readonly WaitSeconds Delay = new(DelayTime);

    public Text? awardText;

    /// <summary>The caption of a wardrobe task.</summary>
    public SceneObject? wardrobe;

    /// <summary>The caption of a basket task.</summary>
    public SceneObject? basket;

    /// <summary>Seconds the card stays.</summary>
    public float delayTime = DelayTime;

    public bool isWardrobe;

    private Action? callBack;

    /// <summary>The open card.</summary>
    public static TimeChallenge? Instance
    {
        get => Lasting.Instance;
        private set => Lasting.Instance = value;
    }

    public static bool IsOpen => Instance is { IsDestroyed: false };

    /// <summary>Opens the card under <paramref name="parent"/>; ignored while one is open, and then its start action never runs.</summary>
    public static void Show(SceneObject? parent, bool isWardrobe, Action? callBack)
    {
        // A second task while one counts down is not announced; its start action never runs.
        if (IsOpen || GameManager.Instance is { TimerStarted: true })
        {
            return;
        }

        // Without its picture the card is still a timer, so the task starts all the same.
        var card = Utils.InstantiateDump(TemplatePath, parent)
            ?? Utils.AddChild(parent, new SceneObject(parent?.World ?? World.Current, nameof(TimeChallenge)), false);
        var challenge = card.GetComponent<TimeChallenge>() ?? card.AddComponent<TimeChallenge>();
        Instance = challenge;
        challenge.isWardrobe = isWardrobe;
        challenge.callBack = callBack;
        Utils.ActiveObj(challenge.wardrobe, isWardrobe);
        Utils.ActiveObj(challenge.basket, !isWardrobe);
    }

    protected override void Start()
    {
        if (awardText is not null)
        {
            awardText.Value = "+" + AwardCash.ToString(CultureInfo.InvariantCulture);
        }

        StartRoutine(Run());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator Run()
    {
        yield return delayTime == DelayTime ? Delay : new WaitSeconds(delayTime);
        callBack?.Invoke();
        SceneObject.Destroy(SceneObject);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public TimeChallenge? Instance;
    }

    private static RunValues Lasting => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
