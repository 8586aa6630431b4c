namespace Vorlane.Engine.Routines;

/// <summary>Resumes a routine in the first frame the predicate no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate) : IRoutineCondition
{
    public bool IsSatisfied() => !predicate();
}
