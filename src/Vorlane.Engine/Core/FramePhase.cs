namespace Vorlane.Engine.Core;

/// <summary>Where a frame system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>Before first-run callbacks: input and pointer events.</summary>
    Input,

    /// <summary>After routines have resumed: tweens.</summary>
    AfterRoutines,

    /// <summary>After deferred destroys, before drawing.</summary>
    EndOfFrame,
}
