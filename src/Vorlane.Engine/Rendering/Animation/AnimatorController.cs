namespace Vorlane.Engine.Rendering.Animation;

/// <summary>The states an animator moves between; shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Transitions checked from whatever state the animator is in, before that state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorState AddState(string name, AnimationClip? clip = null, bool loop = false)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"controller {Name} already has a state {name}", nameof(name));
        }

        var state = new AnimatorState(name, clip, loop);
        states.Add(state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorTransition FromAnyState(string destination)
    {
        var transition = new AnimatorTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}
