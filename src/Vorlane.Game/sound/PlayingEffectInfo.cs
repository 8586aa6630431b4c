using Vorlane.Engine.Audio;

namespace Vorlane.Game.Sound;

/// <summary>One effect channel of the sound engine and what it last played.</summary>
public sealed class PlayingEffectInfo
{
    public PlayingEffectInfo(AudioSource source, bool isInPool)
    {
        Source = source;
        IsInPool = isInPool;
    }

    public AudioSource Source { get; }

    /// <summary>Real seconds since start-up when the channel last started.</summary>
    public float StartTime { get; set; }

    /// <summary>A permanent channel, kept for reuse when its sound ends.</summary>
    public bool IsInPool { get; }

    public int KeyEffectId { get; set; }

    public bool IsPause { get; set; }

    public SoundBaseInfo SoundInfo { get; set; } = SoundBaseInfo.Default();
}
