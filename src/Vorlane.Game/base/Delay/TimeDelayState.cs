/*
 * Tells DelaySystem whether its next visit to a task starts, checks or unlinks it.
 */
namespace Vorlane.Game.Base.Delay;

public enum TimeDelayState
{
    NoStart = 0,
    Started = 1,
    Finished = 2,
}
