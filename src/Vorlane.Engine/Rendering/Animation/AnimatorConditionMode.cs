namespace Vorlane.Engine.Rendering.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set; taking the transition resets it.</summary>
    Trigger,

    /// <summary>The bool is true.</summary>
    If,

    /// <summary>The bool is false.</summary>
    IfNot,

    /// <summary>The float is above the threshold.</summary>
    Greater,

    /// <summary>The float is below the threshold.</summary>
    Less,
}
