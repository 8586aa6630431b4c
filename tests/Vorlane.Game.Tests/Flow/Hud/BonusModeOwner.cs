/*
 * Plays the owner's part when the HUD components are tested without a real mode controller.
 * Components read their answers from its properties and report back through its methods. Reports
 * of sounds, feedback, stars, the rate and clicks go as short texts into Calls, in the order they
 * come, so a test can check both content and sequence. The undo mode and the cash are kept as
 * plain state instead, and guidance, tasks and the finish hold are answered with a constant false.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Tests.Flow.Hud;

/// <summary>An owner of the HUD components the way a bonus mode's controller is one: no level states, no tasks, no guidance; undo is a plain switch.</summary>
internal sealed class BonusModeOwner(World world) : IUndoOwner, IProgressOwner, ILevelEndOwner
{
    public World World { get; } = world;

    public bool ShowingSuccess { get; set; }

    public int Cash { get; set; }

    /// <summary>The undressing mode.</summary>
    public bool UndoModeOn { get; private set; }

    /// <summary>
    /// Refuses a second start while the mode is on, without looking at charges.
    /// </summary>
    public bool UndoCanStart => !UndoModeOn;

    public bool GuidanceRunning => false;

    public float Rate { get; set; }

    public bool TaskRunning => false;

    public bool FinishHeld => false;

    public List<string> Calls { get; } = new();

    public void Feedback() => Calls.Add("feedback");

    public void PlaySound(string key) => Calls.Add("sound " + key);

    public void SetUndoMode(bool on) => UndoModeOn = on;

    public void RefreshCash(int delta) => Cash += delta;

    public bool TakeGuidedPress(UndoButton button) => false;

    /// <summary>
    /// Rounded to two decimals, so 1 piece of 4 is logged as "rate 0.25"; the decimal sign follows
    /// the current culture.
    /// </summary>
    public void OnRateShown(float rate) => Calls.Add($"rate {rate:0.00}");

    public void OnFirstStar(bool lit) => Calls.Add(lit ? "star 1 lit" : "star 1 dark");

    public void OnFilled() => Calls.Add("filled");

    public float OpenGroupFillRate() => 0f;

    public void OnFinishClicked(PointerEventData? data, SceneObject? go) => Calls.Add("finish");

    public void OnNextClicked(PointerEventData? data, SceneObject? go) => Calls.Add("next");

    public void OnCompleteClicked(PointerEventData? data, SceneObject? go) => Calls.Add("complete");

    public void OnNextRVClicked(PointerEventData? data, SceneObject? go) => Calls.Add("skip");
}
