using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering.Animation;

/// <summary>
/// Plays the clips of an <see cref="AnimatorController"/> on its object and children: one state at a
/// time, moving on by triggers, bools, floats and clip ends; evaluated every frame by the clock.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, bool> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly List<Binding> bindings = new();
    private AnimatorState? current;
    private float stateTime;

    [field: Authored]
    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies how fast every state plays.</summary>
    [field: Authored]
    public float Speed { get; set; } = 1f;

    /// <summary>Run on real time, so menus animate while the game is paused by the time scale.</summary>
    [field: Authored]
    public bool UseUnscaledTime { get; set; }

    /// <summary>Raised with the state's name whenever a state is entered.</summary>
    public event Action<string>? StateEntered;

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds since the current state was entered, scaled by the speeds.</summary>
    public float StateTime => stateTime;

    /// <summary>Time in the state over the clip's length: 1 at the end of the first play, 2 after a loop, and so on.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = current?.Clip?.Length ?? 0f;
            return length > 0f ? stateTime / length : 1f;
        }
    }

    /// <summary>True while the named state is current and, unless it loops, its clip has not reached its end.</summary>
    public bool IsPlaying(string stateName) =>
        current is not null && current.Name == stateName && (current.Loop || NormalizedTime < 1f);

    public bool IsInState(string stateName) => current?.Name == stateName;

    public void SetTrigger(string name) => triggers[name] = true;

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool GetTrigger(string name) => triggers.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Jumps to a state at a point of its clip (0 start, 1 end) and shows that pose at once.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = Controller?.FindState(stateName);
        if (state is null)
        {
            World.Log.Warning($"animator on {Name}: no state {stateName}");
            return;
        }

        Enter(state, normalizedTime * (state.Clip?.Length ?? 0f));
        Apply();
    }

    protected internal override void Start()
    {
        if (current is null)
        {
            EnterDefault();
            Apply();
        }
    }

    protected internal override void Update() =>
        Advance(UseUnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime);

    /// <summary>Moves time on by <paramref name="seconds"/>, takes at most one transition, and applies the pose.</summary>
    public void Advance(float seconds)
    {
        if (Controller is null)
        {
            return;
        }

        if (current is null && !EnterDefault())
        {
            return;
        }

        stateTime += seconds * Speed * current!.Speed;
        if (FindTransition() is { } transition && Controller.FindState(transition.Destination) is { } next)
        {
            foreach (var condition in transition.Conditions)
            {
                if (condition.Mode == AnimatorConditionMode.Trigger)
                {
                    triggers.Remove(condition.Parameter);
                }
            }

            Enter(next, 0f);
        }

        Apply();
    }

    private bool EnterDefault()
    {
        var controller = Controller;
        var state = controller?.DefaultState is { } name ? controller.FindState(name) : null;
        state ??= controller is { States.Count: > 0 } ? controller.States[0] : null;
        if (state is null)
        {
            return false;
        }

        Enter(state, 0f);
        return true;
    }

    private void Enter(AnimatorState state, float time)
    {
        current = state;
        stateTime = time;
        Bind(state.Clip);
        StateEntered?.Invoke(state.Name);
    }

    private AnimatorTransition? FindTransition()
    {
        foreach (var transition in Controller!.AnyStateTransitions)
        {
            if (CanTake(transition))
            {
                return transition;
            }
        }

        foreach (var transition in current!.Transitions)
        {
            if (CanTake(transition))
            {
                return transition;
            }
        }

        return null;
    }

    private bool CanTake(AnimatorTransition transition)
    {
        var exitTime = transition.ExitTime ?? (transition.Conditions.Count == 0 ? 1f : (float?)null);
        if (exitTime is { } exit && NormalizedTime < exit)
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.Trigger => triggers.GetValueOrDefault(condition.Parameter),
                AnimatorConditionMode.If => bools.GetValueOrDefault(condition.Parameter),
                AnimatorConditionMode.IfNot => !bools.GetValueOrDefault(condition.Parameter),
                AnimatorConditionMode.Greater => floats.GetValueOrDefault(condition.Parameter) > condition.Threshold,
                AnimatorConditionMode.Less => floats.GetValueOrDefault(condition.Parameter) < condition.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }
}
