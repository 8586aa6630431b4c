namespace Vorlane.SoundGen;

/// <summary>Note names to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    private static readonly System.Buffers.SearchValues<char> OctaveStart = System.Buffers.SearchValues.Create("-0123456789");

    /// <summary>The MIDI number of a name such as "C5" or "F#3".</summary>
    public static int Midi(string note)
    {
        var octaveAt = note.AsSpan().IndexOfAny(OctaveStart);
        var name = note[..octaveAt];
        var octave = int.Parse(note[octaveAt..], System.Globalization.CultureInfo.InvariantCulture);
        return ((octave + 1) * 12) + Array.IndexOf(Names, name);
    }

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));
}
