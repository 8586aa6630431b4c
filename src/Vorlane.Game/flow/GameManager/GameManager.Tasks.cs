using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// The task timer's names on the manager, and what wins a task in a wardrobe level.
public sealed partial class GameManager : ITaskOwner
{
    /// <summary>Where the timer stands while it counts.</summary>
    public const float TimerShownX = TaskTimer.ShownX;

    /// <summary>Where the timer is parked off the right edge.</summary>
    public const float TimerHiddenX = TaskTimer.HiddenX;

    /// <summary>The skip button's parked x while a task runs.</summary>
    public const float SkipHiddenX = 110f;

    public TaskTimer TaskTimer => tasks;

    /// <summary>0 none, 1 a wardrobe task, 2 a basket task.</summary>
    public int taskType => (int)tasks.Kind;

    public bool InTask => tasks.InTask;

    public WardrobeBase? taskWardrobe => tasks.Wardrobe;

    public ItemBasket? taskBasket => tasks.Basket;

    /// <summary>The seconds of the countdown last started, 0 before any.</summary>
    public int TimerSeconds => tasks.TimerSeconds;

    /// <summary>The countdown is ticking.</summary>
    public bool startTiming => tasks.Ticking;

    /// <summary>Seconds left, as the digits show them.</summary>
    public int taskTime => tasks.SecondsLeft;

    /// <summary>Time gathered towards the next tick.</summary>
    public float second => tasks.Gathered;

    /// <summary>The display room holds the countdown while the player looks at its showcase.</summary>
    public bool TaskPaused => tasks.Paused;

    /// <summary>The countdown of the running task has been started.</summary>
    public bool TimerStarted => tasks.Started;

    public void SetInTask(WardrobeBase wardrobe) => tasks.Start(wardrobe);

    public void SetInTask(ItemBasket basket) => tasks.Start(basket);

    /// <summary>The task's card has been read: the timer slides in and starts once it is there. Ignored while a countdown runs.</summary>
    public void ShowTimer(int time) => tasks.Show(time);

    public void HideTimer() => tasks.Hide();

    public void AddTaskTime(int time) => tasks.AddTime(time);

    /// <summary>Holds or releases the countdown (the display room, while its showcase is visited).</summary>
    public void PauseTask(bool pause) => tasks.Pause(pause);

    protected override void Update() => tasks.Step(World.Clock.DeltaTime);

    // A wardrobe task's close-up loses its finish button; the level-end buttons wait for the task's end.
    void ITaskOwner.OnTimerShown(TaskTimer timer)
    {
        if (timer.Kind == TaskKind.Wardrobe)
        {
            ShowFinish(false);
        }

        ShowComplete(false);
        ShowNext(false);
        levelEnd.ParkSkip(SkipHiddenX);
    }

    // A basket task is won once the selected basket is empty; a wardrobe task once the open wardrobe is
    // full and none of its related wardrobes is less full.
    bool ITaskOwner.TaskWon(TaskTimer timer)
    {
        if (timer.Kind == TaskKind.Basket)
        {
            return levelController?.curBasket is { } basket && basket.Items.Count == 0;
        }

        if (timer.Kind != TaskKind.Wardrobe || levelController?.curWardrobe is not { } open)
        {
            return false;
        }

        var rate = open.GetFillRate();
        if (rate < 1f)
        {
            return false;
        }

        foreach (var related in open.relatedWardrobe)
        {
            if (related.GetFillRate() < rate)
            {
                return false;
            }
        }

        return true;
    }

    SceneObject? ITaskOwner.PopupRoot => ui;
}
