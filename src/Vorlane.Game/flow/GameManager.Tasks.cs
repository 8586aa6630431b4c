using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// The timed task of a wardrobe or a basket: its countdown in the HUD and the check that it has been won.
public sealed partial class GameManager
{
    /// <summary>Where the timer stands while it counts.</summary>
    public const float TimerShownX = -100f;

    /// <summary>Where the timer is parked off the right edge.</summary>
    public const float TimerHiddenX = 200f;

    /// <summary>The skip button's parked x while a task runs.</summary>
    public const float SkipHiddenX = 110f;

    /// <summary>0 none, 1 a wardrobe task, 2 a basket task.</summary>
    public int taskType { get; private set; }

    public bool InTask { get; private set; }

    public WardrobeBase? taskWardrobe { get; private set; }

    public ItemBasket? taskBasket { get; private set; }

    /// <summary>The seconds of the countdown last started, 0 before any.</summary>
    public int TimerSeconds { get; private set; }

    /// <summary>The countdown is ticking.</summary>
    public bool startTiming { get; private set; }

    /// <summary>Seconds left, as the digits show them.</summary>
    public int taskTime { get; private set; }

    /// <summary>Time gathered towards the next tick.</summary>
    public float second { get; private set; }

    /// <summary>The display room holds the countdown while the player looks at its showcase.</summary>
    public bool TaskPaused { get; private set; }

    /// <summary>The countdown of the running task has been started.</summary>
    public bool TimerStarted { get; private set; }

    // One task at a time: a wrapped basket raised during a wardrobe task (or the other way round) stays a
    // plain one, so the running task keeps its timer and its win check.
    private bool TaskTaken(object candidate)
    {
        if (!InTask || ReferenceEquals(candidate, taskWardrobe) || ReferenceEquals(candidate, taskBasket))
        {
            return false;
        }

        Log.Warning("a timed task runs already; the task of " + ((Component)candidate).Name + " is not started");
        return true;
    }

    public void SetInTask(WardrobeBase wardrobe)
    {
        if (TaskTaken(wardrobe))
        {
            return;
        }

        taskWardrobe = wardrobe;
        InTask = true;
        taskType = 1;
    }

    public void SetInTask(ItemBasket basket)
    {
        if (TaskTaken(basket))
        {
            return;
        }

        taskBasket = basket;
        InTask = true;
        taskType = 2;
    }

    /// <summary>The task's card has been read: the timer slides in and starts once it is there. Ignored while a countdown runs.</summary>
    public void ShowTimer(int time)
    {
        if (TimerStarted)
        {
            return;
        }

        TimerStarted = InTask;
        TimerSeconds = time;
        taskTime = time;
        second = 0f;
        ShowTaskTime();
        var slide = HudMotion.SlideX(timer, TimerShownX, 0.25f, Ease.OutBack);
        if (slide is null)
        {
            startTiming = true;
        }
        else
        {
            slide.OnComplete(() => startTiming = InTask);
        }

        if (taskType == 1)
        {
            ShowFinish(false);
        }

        ShowComplete(false);
        ShowNext(false);
        levelEnd.ParkSkip(SkipHiddenX);
    }

    public void HideTimer()
    {
        if (timer is null || timer.IsDestroyed)
        {
            return;
        }

        HudMotion.StopSlide(timer);
        timer.LocalPosition = timer.LocalPosition with { X = TimerHiddenX };
    }

    public void AddTaskTime(int time)
    {
        taskTime += time;
        ShowTaskTime();
        startTiming = true;
    }

    /// <summary>Holds or releases the countdown (the display room, while its showcase is visited).</summary>
    public void PauseTask(bool pause) => TaskPaused = pause && InTask;

    protected override void Update() => StepTask(World.Clock.DeltaTime);

    private void StepTask(float deltaTime)
    {
        if (!InTask || !startTiming || TaskPaused)
        {
            return;
        }

        second += deltaTime;
        if (second >= 1f)
        {
            second = 0f;
            taskTime--;
            ShowTaskTime();
        }

        // Checked before the time-out, so a task done in its last frame is won.
        if (IsTaskDone())
        {
            startTiming = false;
            OnTaskOver(true);
            return;
        }

        if (taskTime <= 0)
        {
            startTiming = false;
            GetMoreTime.Show(ui, OnMoreTimeChosen);
        }
    }

    private void OnMoreTimeChosen(bool more, int seconds)
    {
        if (more)
        {
            AddTaskTime(seconds);
        }
        else
        {
            OnTaskOver(false);
        }
    }

    private bool IsTaskDone()
    {
        if (taskType == 2)
        {
            return levelController?.curBasket is { } basket && basket.Items.Count == 0;
        }

        if (taskType != 1 || levelController?.curWardrobe is not { } open)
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

    private void ShowTaskTime()
    {
        if (timerText is not null)
        {
            timerText.Value = Math.Max(taskTime, 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
