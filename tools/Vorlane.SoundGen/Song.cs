namespace Vorlane.SoundGen;

/// <summary>
/// The level music as written: a calm tune in C major at 96 beats a minute, 24 bars (60 s) in three
/// sections, A, B and A again with a counter-voice, so that the last bar leads back into the first.
/// </summary>
public static class Song
{
    public const double Tempo = 96;
    public const int BeatsPerBar = 4;
    public const int Bars = 24;

    public static double BeatSeconds => 60.0 / Tempo;

    public static double Seconds => Bars * BeatsPerBar * BeatSeconds;

    /// <summary>One chord per bar, or two per bar written "first|second" (two beats each).</summary>
    public static readonly string[] Chords =
    [
        "Fmaj7", "Em7", "Dm7", "Cmaj7", "Fmaj7", "Em7", "Dm7|G7sus4", "Cmaj7",
        "Am7", "Fmaj7", "C/E", "Dm7", "Am7", "Fmaj7", "Dm7", "G7sus4",
        "Fmaj7", "Em7", "Dm7", "Cmaj7", "Fmaj7", "Em7", "Dm7|G7sus4", "Cmaj7",
    ];

    /// <summary>The melody, bar by bar: note:beats, with r for a rest.</summary>
    public static readonly string[] Melody =
    [
        "A4:1 C5:1 E5:1.5 D5:0.5", "D5:2 B4:1 G4:1", "A4:1 C5:1 F5:1.5 E5:0.5", "E5:2 r:1 G4:1",
        "A4:1 C5:1 E5:1 G5:1", "G5:1.5 E5:0.5 D5:1 B4:1", "C5:1 A4:1 D5:1 F5:0.5 E5:0.5", "E5:3 r:1",
        "C6:1 B5:0.5 A5:0.5 G5:1 E5:1", "F5:1 A5:1 C6:1.5 A5:0.5", "G5:2 E5:1 C5:1", "D5:1 F5:1 A5:2",
        "G5:1 E5:0.5 G5:0.5 A5:1 C6:1", "B5:0.5 A5:0.5 G5:1 E5:2", "F5:1 E5:1 D5:1 A4:1", "C5:2 D5:2",
        "A4:1 C5:1 E5:1.5 D5:0.5", "D5:2 B4:1 G4:1", "A4:1 C5:1 F5:1.5 E5:0.5", "E5:2 r:1 G4:1",
        "A4:1 C5:1 E5:1 G5:1", "G5:1.5 E5:0.5 D5:1 B4:1", "A4:1 C5:1 D5:1 G5:1", "E5:2.5 D5:0.5 C5:1",
    ];

    /// <summary>A soft bell an octave above, one long note a bar, in the last section only.</summary>
    public static readonly string[] CounterVoice =
    [
        "", "", "", "", "", "", "", "",
        "", "", "", "", "", "", "", "",
        "E6:4", "D6:4", "C6:4", "B5:4", "E6:4", "D6:4", "C6:2 D6:2", "B5:4",
    ];

    /// <summary>Pad voicings, kept close together so the chords glide into each other.</summary>
    public static readonly Dictionary<string, string[]> Voicings = new()
    {
        ["Fmaj7"] = ["F3", "A3", "C4", "E4"],
        ["Em7"] = ["E3", "G3", "B3", "D4"],
        ["Dm7"] = ["D3", "F3", "A3", "C4"],
        ["Cmaj7"] = ["C3", "G3", "B3", "E4"],
        ["G7sus4"] = ["G3", "C4", "D4", "F4"],
        ["Am7"] = ["E3", "G3", "A3", "C4"],
        ["C/E"] = ["E3", "G3", "C4", "E4"],
    };

    /// <summary>The bass note of each chord.</summary>
    public static readonly Dictionary<string, string> Roots = new()
    {
        ["Fmaj7"] = "F2",
        ["Em7"] = "E2",
        ["Dm7"] = "D2",
        ["Cmaj7"] = "C2",
        ["G7sus4"] = "G2",
        ["Am7"] = "A2",
        ["C/E"] = "E2",
    };

    /// <summary>Bars with the soft kick and rim: the first four breathe with only the shaker.</summary>
    public static bool HasBeat(int bar) => bar >= 4;

    /// <summary>The notes of a line, bar by bar, as (start beat, beats, MIDI note).</summary>
    public static IEnumerable<(double Beat, double Beats, int Midi)> Notes(string[] bars)
    {
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var beat = bar * (double)BeatsPerBar;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(':');
                var beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                if (parts[0] != "r")
                {
                    yield return (beat, beats, Pitch.Midi(parts[0]));
                }

                beat += beats;
            }
        }
    }

    /// <summary>The chords as (start beat, beats, name).</summary>
    public static IEnumerable<(double Beat, double Beats, string Chord)> ChordSpans()
    {
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var names = Chords[bar].Split('|');
            var each = (double)BeatsPerBar / names.Length;
            for (var i = 0; i < names.Length; i++)
            {
                yield return ((bar * BeatsPerBar) + (i * each), each, names[i]);
            }
        }
    }
}
