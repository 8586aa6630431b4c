namespace Vorlane.Engine.Routines;

/// <summary>A wait that is checked once a frame from the next frame on until it is satisfied.</summary>
public interface IRoutineCondition
{
    bool IsSatisfied();
}
