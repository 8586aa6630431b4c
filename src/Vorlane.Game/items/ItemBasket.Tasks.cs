using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
    public const string TaskWrappingPath = "Prefabs/Basket_Lock";
    public const string VideoLockPath = "Prefabs/Basket_RvLock";
    public const float TapeSpeed = 4f;

    private static readonly WaitSeconds ShortPause = new(0.3f);

    private bool task;
    private bool tasked;
    private int taskTime;
    private SceneObject? lockObj;
    private Animator? anim1;
    private Animator? anim2;
    private Animator? anim3;
    private Transform? clock;
    private bool taskLock;
    private Animator? rvLock;

    /// <summary>Wrapped for a timed task.</summary>
    public bool IsTask => task;

    /// <summary>The wrapping has been opened.</summary>
    public bool IsTasked => tasked;

    public int TaskTime => taskTime;

    /// <summary>Locked behind a rewarded video after a lost task.</summary>
    public bool TaskLocked => taskLock;

    public SceneObject? LockObject => lockObj;

    /// <summary>Wraps the basket for a timed task of <paramref name="time"/> seconds.</summary>
    public void InitTaskLock(int time)
    {
        task = true;
        taskTime = time;
        lockObj = OnBasketLayer(Utils.InstantiateDump(TaskWrappingPath, SceneObject));
        FindTapes();
        clock = lockObj is null ? null : Utils.FindGameobjectByName(lockObj, "Time01")?.Transform;
    }

    /// <summary>A lost basket task: the basket is put down and padlocked behind a video.</summary>
    public void SetLock()
    {
        BasketController.Instance?.ReleaseSelect();
        taskLock = true;
        lockObj = OnBasketLayer(Utils.InstantiateDump(VideoLockPath, SceneObject));
        FindTapes();
        var padlock = lockObj is null ? null : Utils.FindGameobjectByName(lockObj, "Lock");
        rvLock = padlock is { Transform.ChildCount: > 0 } ? padlock.Transform.GetChild(0).SceneObject.GetComponent<Animator>() : null;
    }

    /// <summary>The first raise of a wrapped basket: the task is announced and the tapes come off.</summary>
    public IEnumerator PlayOpenAnim()
    {
        BasketController.Instance?.BlockRaycastAll(true);
        yield return ShortPause;
        var flow = LevelFlow.Of(World);
        flow?.SetInTask(this);
        TimeChallenge.Show(flow?.PopupRoot, false, () => LevelFlow.Of(World)?.ShowTimer(taskTime));
        clock?.DoScale(0f, 0.5f);
        RunTape(anim3);
        yield return Utils.HalfSeconds;
        RunTape(anim1);
        RunTape(anim2);
        yield return ShortPause;
        DestroyLock();
    }

    /// <summary>The video has been watched: the padlock opens and the basket is free.</summary>
    public IEnumerator PlayRvAnim()
    {
        taskLock = false;
        rvLock?.SetTrigger("open");
        yield return Utils.OneSecond;
        RunTape(anim3);
        yield return Utils.HalfSeconds;
        RunTape(anim1);
        RunTape(anim2);
        yield return ShortPause;
        DestroyLock();
    }

    /// <summary>Whether the raise may go on now: a wrapped basket starts unwrapping and goes on; a locked one asks for its video first.</summary>
    private bool BeforeRaise()
    {
        if (task && !tasked)
        {
            tasked = true;
            StartRoutine(PlayOpenAnim());
            return true;
        }

        if (!taskLock)
        {
            return true;
        }

        RewardedVideos.Show(ERewardVideoType.OpenTaskBasket, null, rewarded =>
        {
            if (rewarded && !IsDestroyed)
            {
                StartRoutine(PlayRvAnim());
                Move(true);
            }
        });
        return false;
    }

    private void FindTapes()
    {
        anim1 = Tape("Tape01_1");
        anim2 = Tape("Tape01_2");
        anim3 = Tape("Tape02");
    }

    private Animator? Tape(string name) => lockObj is null ? null : Utils.FindGameobjectByName(lockObj, name)?.GetComponent<Animator>();

    private static void RunTape(Animator? tape)
    {
        if (tape is not null)
        {
            tape.Enabled = true;
            tape.Speed = TapeSpeed;
        }
    }

    private void DestroyLock()
    {
        if (lockObj is not null)
        {
            SceneObject.Destroy(lockObj);
            lockObj = null;
        }
    }
}
