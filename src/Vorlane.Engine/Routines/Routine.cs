using System.Collections;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Routines;

/// <summary>A running cooperative routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal Routine(IEnumerator body, Behaviour? owner)
    {
        Stack.Push(body);
        Owner = owner;
    }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal int ResumeFrame;
    internal double ResumeTime = double.NegativeInfinity;
    internal double ResumeRealTime = double.NegativeInfinity;
    internal IRoutineCondition? Condition;
    internal Routine? Awaited;
}
