using Vorlane.Engine.Core;

namespace Vorlane.Game.Level;

/// <summary>A stopwatch on the world's real-time clock.</summary>
public sealed class TimeRecord
{
    public double time;
    public double totalSeconds;

    public void StartRecord() => time = Now;

    /// <summary>Seconds since the last start.</summary>
    public double GetTime() => Now - time;

    /// <summary>Adds the seconds since the last start to the total and starts again.</summary>
    public void RecordTime()
    {
        totalSeconds += GetTime();
        StartRecord();
    }

    public void ResetRecordTime() => totalSeconds = 0;

    public double GetRecordTime() => totalSeconds;

    private static double Now => World.HasCurrent ? World.Current.Clock.RealTime : 0;
}
