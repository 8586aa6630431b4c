namespace Vorlane.Engine.Rendering.Animation;

/// <summary>
/// A move to another state, taken once every condition holds and, if <see cref="ExitTime"/> is set, once the
/// state's normalized time reaches it. A transition with neither waits for the end of the clip.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; set; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public float? ExitTime { get; set; }

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorTransition OnTrigger(string trigger) => When(AnimatorConditionMode.Trigger, trigger);

    public AnimatorTransition AfterClip(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
