namespace Vorlane.SoundGen;

/// <summary>One row of the sound table as the game reads it.</summary>
public sealed record TableRow(string key, string remark, string MutexSoundID, string MutexAndStopSoundID, string Name, float Delay, bool IsLoop, float Volume);
