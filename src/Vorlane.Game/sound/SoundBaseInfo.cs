namespace Vorlane.Game.Sound;

/// <summary>Everything the sound engine needs to play one sound key.</summary>
public sealed class SoundBaseInfo
{
    public string Key = "";
    public string Category = "";

    /// <summary>One or more clip names separated by ':'.</summary>
    public string Name = "";

    /// <summary>"NoRepetitionRandom", "NormalRandom"; anything else plays the clips in order.</summary>
    public string PlayMode = "";
    public float Duration;
    public float Delay;
    public bool IsLoop;

    /// <summary>Comma-separated keys: while one of them plays, this sound does not start.</summary>
    public string MutexSoundID = "";

    /// <summary>Comma-separated keys that are cut off when this sound starts.</summary>
    public string MutexAndStopSoundID = "";
    public float Volume = 1f;
    public int FadeInCurveId;
    public int FadeOutCurveId;
    public float FadeInTime;
    public float FadeOutTime;
    public float PitchMin;
    public float PitchMax;

    /// <summary>The record used when a caller gives none: full volume, everything else empty.</summary>
    public static SoundBaseInfo Default() => new();

    public SoundBaseInfo Copy() => (SoundBaseInfo)MemberwiseClone();

    public override string ToString() => Key;
}
