namespace Vorlane.Engine.Rendering.Animation;

/// <summary>A named state of an animator: the clip it plays, whether it loops, and where it may go next.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null, bool loop = false)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Adds a transition to <paramref name="destination"/> and returns it to add conditions to.</summary>
    public AnimatorTransition To(string destination)
    {
        var transition = new AnimatorTransition(destination);
        Transitions.Add(transition);
        return transition;
    }
}
