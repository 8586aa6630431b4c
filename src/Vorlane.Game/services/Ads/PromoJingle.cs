/*
 * Builds one mono clip sample by sample, as long as LocalAdNetwork.VideoSeconds, and hands out
 * that same instance on each Get. The Lazy wrapper puts the synthesis off until the first request,
 * so that caller waits for it.
 */
using Vorlane.Engine.Audio;

namespace Vorlane.Game.Services.Ads;

/// <summary>The promotion's music: a light bell arpeggio over a soft pad, synthesised once for the length of a video.</summary>
internal static class PromoJingle
{
    private const int SampleRate = 22050;
    private const float NoteSeconds = 0.25f;

    // A major pentatonic climb and fall, in semitones above A4.
    private static readonly int[] Melody = [0, 4, 7, 9, 12, 9, 7, 4, 2, 5, 9, 12, 14, 12, 9, 5];
    private static readonly Lazy<AudioClip> Clip = new(Synthesise);

    public static AudioClip Get() => Clip.Value;

    private static AudioClip Synthesise()
    {
        var length = (int)(LocalAdNetwork.VideoSeconds * SampleRate);
        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            var time = (float)i / SampleRate;
            // At 0.25 s a note, six seconds hold 24 notes, so the 16-note melody wraps and is
            // heard one and a half times.
            var noteIndex = (int)(time / NoteSeconds);
            var noteTime = time - (noteIndex * NoteSeconds);
            var pitch = 440f * MathF.Pow(2f, Melody[noteIndex % Melody.Length] / 12f);
            var bell = (MathF.Sin(2f * MathF.PI * pitch * time) + (0.3f * MathF.Sin(4f * MathF.PI * pitch * time))) * MathF.Exp(-noteTime * 9f);
            var chordRoot = noteIndex / 8 % 2 == 0 ? 220f : 196f;
            var pad = (MathF.Sin(2f * MathF.PI * chordRoot * time) + MathF.Sin(2f * MathF.PI * chordRoot * 1.5f * time)) * 0.12f;
            var fade = MathF.Min(1f, MathF.Min(time / 0.2f, (LocalAdNetwork.VideoSeconds - time) / 0.6f));
            // The sum stays below 1: the bell reaches at most 1.3 × 0.45 = 0.585 and the pad 0.24,
            // together 0.825.
            samples[i] = ((bell * 0.45f) + pad) * fade;
        }

        return new AudioClip("rewarded video jingle", samples, SampleRate, 1);
    }
}
