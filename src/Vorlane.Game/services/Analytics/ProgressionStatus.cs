namespace Vorlane.Game.Services.Analytics;

/// <summary>The stage a progression event reports.</summary>
public enum ProgressionStatus
{
    Started,
    Completed,
    Failed,
}
