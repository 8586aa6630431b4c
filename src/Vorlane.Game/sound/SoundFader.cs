using Vorlane.Engine.Audio;

namespace Vorlane.Game.Sound;

/// <summary>
/// Eased volume and filter moves on sound channels, advanced in real time so that a paused game
/// (time scale 0) still fades its music. A new move of a channel's property replaces the running one.
/// </summary>
public sealed class SoundFader
{
    private readonly List<Fade> fades = new();

    public enum Property
    {
        Volume,
        LowPassCutoff,
    }

    public int Count => fades.Count;

    /// <summary>Moves a channel's property to <paramref name="to"/>; a zero duration with no delay lands at once.</summary>
    public void Start(AudioSource source, Property property, float to, float duration, int curveId, float delay = 0f, Action? onComplete = null)
    {
        Kill(source, property);
        var fade = new Fade(source, property, to, Math.Max(0f, duration), curveId, Math.Max(0f, delay), onComplete);
        if (fade.Delay <= 0f && fade.Duration <= 0f)
        {
            Set(source, property, to);
            onComplete?.Invoke();
            return;
        }

        fade.From = Get(source, property);
        fades.Add(fade);
    }

    /// <summary>Stops a running move without finishing it.</summary>
    public void Kill(AudioSource source, Property property)
    {
        for (var i = fades.Count - 1; i >= 0; i--)
        {
            if (fades[i].Source == source && fades[i].What == property)
            {
                fades.RemoveAt(i);
            }
        }
    }

    /// <summary>The value a running move is heading for, or null when the property is still.</summary>
    public float? TargetOf(AudioSource source, Property property)
    {
        foreach (var fade in fades)
        {
            if (fade.Source == source && fade.What == property)
            {
                return fade.To;
            }
        }

        return null;
    }

    public void Advance(float seconds)
    {
        // Completion callbacks may start or kill fades, so finished ones are collected first.
        List<Fade>? finished = null;
        for (var i = fades.Count - 1; i >= 0; i--)
        {
            var fade = fades[i];
            if (fade.Source.IsDestroyed)
            {
                fades.RemoveAt(i);
                continue;
            }

            var left = seconds;
            if (fade.Delay > 0f)
            {
                var used = Math.Min(fade.Delay, left);
                fade.Delay -= used;
                left -= used;
                if (fade.Delay > 0f)
                {
                    continue;
                }

                // The start value is taken when the move really begins, as a delayed tween does.
                fade.From = Get(fade.Source, fade.What);
            }

            fade.Elapsed += left;
            var progress = fade.Duration <= 0f ? 1f : Math.Min(1f, fade.Elapsed / fade.Duration);
            Set(fade.Source, fade.What, fade.From + ((fade.To - fade.From) * SoundEasing.Evaluate(fade.CurveId, progress)));
            if (progress >= 1f)
            {
                fades.RemoveAt(i);
                (finished ??= new List<Fade>()).Add(fade);
            }
        }

        if (finished is null)
        {
            return;
        }

        for (var i = finished.Count - 1; i >= 0; i--)
        {
            finished[i].OnComplete?.Invoke();
        }
    }

    public void Clear() => fades.Clear();

    private static float Get(AudioSource source, Property property) =>
        property == Property.Volume ? source.Volume : Math.Min(source.LowPassCutoff, AudioSource.LowPassOff);

    private static void Set(AudioSource source, Property property, float value)
    {
        if (property == Property.Volume)
        {
            source.Volume = value;
        }
        else
        {
            source.LowPassCutoff = value;
        }
    }

    private sealed class Fade(AudioSource source, Property what, float to, float duration, int curveId, float delay, Action? onComplete)
    {
        public AudioSource Source { get; } = source;

        public Property What { get; } = what;

        public float To { get; } = to;

        public float Duration { get; } = duration;

        public int CurveId { get; } = curveId;

        public Action? OnComplete { get; } = onComplete;

        public float Delay { get; set; } = delay;

        public float From { get; set; }

        public float Elapsed { get; set; }
    }
}
