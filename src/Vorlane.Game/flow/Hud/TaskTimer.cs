using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The timed task of a wardrobe or a basket and its countdown in the HUD: one task at a time, the timer's
/// slide and digits, the tick, the win check (asked of the owner) before the time-out, and the extra-time
/// offer when the time runs out. Levels without tasks simply never start one.
/// </summary>
public sealed class TaskTimer
{
    /// <summary>Where the timer stands while it counts.</summary>
    public const float ShownX = -100f;

    /// <summary>Where the timer is parked off the right edge.</summary>
    public const float HiddenX = 200f;

    private readonly ITaskOwner owner;
    private Transform? timer;
    private Text? digits;

    public TaskTimer(ITaskOwner owner) => this.owner = owner;

    public TaskKind Kind { get; private set; }

    public bool InTask { get; private set; }

    public WardrobeBase? Wardrobe { get; private set; }

    public ItemBasket? Basket { get; private set; }

    /// <summary>The seconds of the countdown last started, 0 before any.</summary>
    public int TimerSeconds { get; private set; }

    /// <summary>The countdown is ticking.</summary>
    public bool Ticking { get; private set; }

    /// <summary>Seconds left, as the digits show them.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>Time gathered towards the next tick.</summary>
    public float Gathered { get; private set; }

    /// <summary>The countdown is held (the display room, while its showcase is visited).</summary>
    public bool Paused { get; private set; }

    /// <summary>The countdown of the running task has been started.</summary>
    public bool Started { get; private set; }

    public void Use(Transform? timerPart, Text? digitsPart)
    {
        timer = timerPart;
        digits = digitsPart;
    }

    public void Start(WardrobeBase wardrobe)
    {
        if (Taken(wardrobe))
        {
            return;
        }

        Wardrobe = wardrobe;
        InTask = true;
        Kind = TaskKind.Wardrobe;
    }

    public void Start(ItemBasket basket)
    {
        if (Taken(basket))
        {
            return;
        }

        Basket = basket;
        InTask = true;
        Kind = TaskKind.Basket;
    }

    /// <summary>The task's card has been read: the timer slides in and starts once it is there. Ignored while a countdown runs.</summary>
    public void Show(int time)
    {
        if (Started)
        {
            return;
        }

        Started = InTask;
        TimerSeconds = time;
        SecondsLeft = time;
        Gathered = 0f;
        ShowDigits();
        var slide = HudMotion.SlideX(timer, ShownX, 0.25f, Ease.OutBack);
        if (slide is null)
        {
            Ticking = true;
        }
        else
        {
            slide.OnComplete(() => Ticking = InTask);
        }

        owner.OnTimerShown(this);
    }

    public void Hide()
    {
        if (timer is null || timer.IsDestroyed)
        {
            return;
        }

        HudMotion.StopSlide(timer);
        timer.LocalPosition = timer.LocalPosition with { X = HiddenX };
    }

    public void AddTime(int time)
    {
        SecondsLeft += time;
        ShowDigits();
        Ticking = true;
    }

    public void Pause(bool pause) => Paused = pause && InTask;

    /// <summary>Counts the frame's time, checks the win before the time-out (so a task done in its last frame is won), then the time-out.</summary>
    public void Step(float deltaTime)
    {
        if (!InTask || !Ticking || Paused)
        {
            return;
        }

        Gathered += deltaTime;
        if (Gathered >= 1f)
        {
            Gathered = 0f;
            SecondsLeft--;
            ShowDigits();
        }

        if (owner.TaskWon(this))
        {
            Ticking = false;
            owner.OnTaskOver(true);
            return;
        }

        if (SecondsLeft <= 0)
        {
            Ticking = false;
            GetMoreTime.Show(owner.PopupRoot, OnMoreTimeChosen);
        }
    }

    /// <summary>The task stops counting and the timer slides away; the task's kind and subject stay until <see cref="Clear"/>.</summary>
    public void Stop()
    {
        InTask = false;
        Started = false;
        Ticking = false;
        Paused = false;
        Hide();
    }

    public void Clear()
    {
        Kind = TaskKind.None;
        Wardrobe = null;
        Basket = null;
    }

    // One task at a time: a wrapped basket raised during a wardrobe task (or the other way round) stays a
    // plain one, so the running task keeps its timer and its win check.
    private bool Taken(Component candidate)
    {
        if (!InTask || ReferenceEquals(candidate, Wardrobe) || ReferenceEquals(candidate, Basket))
        {
            return false;
        }

        owner.World.Log.For("flow").Warning("a timed task runs already; the task of " + candidate.Name + " is not started");
        return true;
    }

    private void OnMoreTimeChosen(bool more, int seconds)
    {
        if (more)
        {
            AddTime(seconds);
        }
        else
        {
            owner.OnTaskOver(false);
        }
    }

    private void ShowDigits()
    {
        if (digits is not null)
        {
            digits.Value = Math.Max(SecondsLeft, 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
