namespace Vorlane.Engine.Routines;

/// <summary>Resumes a routine in the first frame the predicate holds.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IRoutineCondition
{
    public bool IsSatisfied() => predicate();
}
