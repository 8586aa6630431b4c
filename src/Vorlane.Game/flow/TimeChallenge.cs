using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;

namespace Vorlane.Game.Flow;

/// <summary>The card that announces a timed task; when it has been read it starts the task and goes.</summary>
public sealed class TimeChallenge : Behaviour
{
    public const float DelayTime = 3f;

    private static TimeChallenge? open;
    private static readonly WaitSeconds Delay = new(DelayTime);

    private Action? callBack;

    public bool isWardrobe;

    public static bool IsOpen => open is not null && !open.IsDestroyed;

    /// <summary>Opens the card under <paramref name="parent"/>; ignored while one is open, whose start action alone runs.</summary>
    public static void Show(SceneObject? parent, bool isWardrobe, Action? callBack)
    {
        if (IsOpen)
        {
            return;
        }

        var card = new SceneObject(parent?.World ?? World.Current, nameof(TimeChallenge));
        card.Transform.SetParent(parent?.Transform, keepWorld: false);
        open = card.AddComponent<TimeChallenge>();
        open.isWardrobe = isWardrobe;
        open.callBack = callBack;
    }

    internal static void ResetStatics() => open = null;

    protected override void Start() => StartRoutine(Run());

    protected override void OnDestroy()
    {
        if (open == this)
        {
            open = null;
        }
    }

    private System.Collections.IEnumerator Run()
    {
        yield return Delay;
        callBack?.Invoke();
        SceneObject.Destroy(SceneObject);
    }
}
