namespace Vorlane.SoundGen;

/// <summary>
/// Plays <see cref="Song"/> on soft synthesised instruments into a seamless loop: every note's tail that rings
/// past the end is folded onto the start, and the room runs round the loop twice so its echo is already
/// there when the loop begins again.
/// </summary>
public sealed class MusicRenderer
{
    public const int Rate = 22050;
    private const double TailSeconds = 6;

    private readonly Rng rng;
    private readonly int loopFrames;
    private readonly float[] left;
    private readonly float[] right;
    private readonly float[] send;

    public MusicRenderer(ulong seed)
    {
        rng = new Rng(seed);
        loopFrames = (int)Math.Round(Song.Seconds * Rate);
        var frames = loopFrames + (int)(TailSeconds * Rate);
        left = new float[frames];
        right = new float[frames];
        send = new float[frames];
    }

    /// <summary>Renders the whole loop as interleaved stereo.</summary>
    public float[] Render()
    {
        foreach (var (beat, beats, chord) in Song.ChordSpans())
        {
            foreach (var note in Song.Voicings[chord])
            {
                Pad(Time(beat), beats * Song.BeatSeconds, Pitch.Hz(note));
            }

            Bass(beat, beats, Pitch.Midi(Song.Roots[chord]));
        }

        foreach (var (beat, beats, midi) in Song.Notes(Song.Melody))
        {
            // A few milliseconds of play in the timing and touch keeps the line from sounding machine-made.
            Pluck(Time(beat) + rng.Range(-0.004, 0.008), beats * Song.BeatSeconds, Pitch.Hz(midi), rng.Range(0.85, 1.0));
        }

        foreach (var (beat, beats, midi) in Song.Notes(Song.CounterVoice))
        {
            Bell(Time(beat), beats * Song.BeatSeconds, Pitch.Hz(midi));
        }

        for (var bar = 0; bar < Song.Bars; bar++)
        {
            Percussion(bar);
        }

        Fold(left);
        Fold(right);
        Fold(send);
        return Mix();
    }

    private static double Time(double beat) => beat * Song.BeatSeconds;

    private static int Frame(double seconds) => (int)Math.Round(seconds * Rate);

    // Warm pad: two detuned soft saws, darkened, slow to swell and slow to let go.
    private void Pad(double start, double length, double hz)
    {
        const double attack = 0.9, release = 1.4;
        var sawA = new PolyBlepSaw(rng.Next());
        var sawB = new PolyBlepSaw(rng.Next());
        var filterA = Biquad.LowPass(Rate, 950, 0.6);
        var filterB = Biquad.LowPass(Rate, 950, 0.6);
        var first = Frame(start);
        var count = Frame(length + release);
        var detune = Math.Pow(2, 7 / 1200.0);
        for (var i = 0; i < count && first + i < left.Length; i++)
        {
            var t = (double)i / Rate;
            var envelope = Dsp.Rise(t, attack) * (t < length ? 1 : Dsp.Rise(length + release - t, release));
            var a = filterA.Process(sawA.Next(hz * detune, Rate)) * envelope;
            var b = filterB.Process(sawB.Next(hz / detune, Rate)) * envelope;
            Add(first + i, a * 0.06, b * 0.06, (a + b) * 0.04);
        }
    }

    // Round bass: a sine with a touch of its overtones, plucked and held.
    private void Bass(double beat, double beats, int rootMidi)
    {
        var pattern = beats >= Song.BeatsPerBar
            ? new[] { (At: 0.0, Len: 2.4, Midi: rootMidi), (At: 2.5, Len: 0.45, Midi: rootMidi + 7), (At: 3.0, Len: 0.95, Midi: rootMidi) }
            : new[] { (At: 0.0, Len: beats - 0.1, Midi: rootMidi) };
        foreach (var (at, len, midi) in pattern)
        {
            var hz = Pitch.Hz(midi);
            var first = Frame(Time(beat + at));
            var length = len * Song.BeatSeconds;
            var count = Frame(length + 0.15);
            for (var i = 0; i < count && first + i < left.Length; i++)
            {
                var t = (double)i / Rate;
                var body = 0.65 + (0.35 * Math.Exp(-t / 0.35));
                var envelope = Dsp.Rise(t, 0.012) * body * (t < length ? 1 : Dsp.Rise(length + 0.15 - t, 0.15));
                var phase = 2 * Math.PI * hz * t;
                var x = (Math.Sin(phase) + (0.22 * Math.Sin(2 * phase)) + (0.06 * Math.Sin(3 * phase))) * envelope * 0.16;
                Add(first + i, x, x, 0);
            }
        }
    }

    // Melody: a soft music-box tine, its inharmonic ping fading well before the tone.
    private void Pluck(double start, double length, double hz, double velocity)
    {
        (double Ratio, double Level, double Decay)[] partials = [(1, 1.0, 1.1), (2, 0.22, 0.45), (3, 0.06, 0.25), (5.4, 0.05, 0.08)];
        var first = Frame(Math.Max(0, start));
        var hold = length + 0.25;
        var count = Frame(hold + 0.6);
        for (var i = 0; i < count && first + i < left.Length; i++)
        {
            var t = (double)i / Rate;
            var damp = t < hold ? 1 : Dsp.Rise(hold + 0.6 - t, 0.6);
            var x = 0.0;
            foreach (var (ratio, level, decay) in partials)
            {
                x += level * Math.Exp(-t / decay) * Math.Sin(2 * Math.PI * hz * ratio * t);
            }

            x *= Dsp.Rise(t, 0.004) * damp * velocity * 0.22;
            Add(first + i, x * 0.85, x, x * 0.9);
        }
    }

    // Counter-voice: a quiet bell an octave above the tune.
    private void Bell(double start, double length, double hz)
    {
        var first = Frame(start);
        var count = Frame(length + 1.5);
        for (var i = 0; i < count && first + i < left.Length; i++)
        {
            var t = (double)i / Rate;
            var x = ((Math.Sin(2 * Math.PI * hz * t) * Math.Exp(-t / 1.2)) + (0.3 * Math.Sin(2 * Math.PI * hz * 2.76 * t) * Math.Exp(-t / 0.35)))
                * Dsp.Rise(t, 0.006) * Dsp.Rise(length + 1.5 - t, 0.5) * 0.045;
            Add(first + i, x, x * 0.7, x * 1.2);
        }
    }

    // Brushed shaker on the eighths, with a soft kick and a wooden rim once the beat is in.
    private void Percussion(int bar)
    {
        var barStart = bar * Song.BeatsPerBar;
        var air = Biquad.HighPass(Rate, 5500);
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var accent = eighth % 2 == 1 ? 1.0 : 0.55;
            var first = Frame(Time(barStart + (eighth * 0.5)));
            var count = Frame(0.09);
            for (var i = 0; i < count && first + i < left.Length; i++)
            {
                var t = (double)i / Rate;
                var x = air.Process(rng.Noise()) * Dsp.AttackDecay(t, 0.006, 0.022) * accent * 0.045;
                Add(first + i, x * 1.2, x * 0.7, 0);
            }
        }

        if (!Song.HasBeat(bar))
        {
            return;
        }

        foreach (var beat in new[] { 0, 2 })
        {
            var first = Frame(Time(barStart + beat));
            var count = Frame(0.5);
            var phase = 0.0;
            for (var i = 0; i < count && first + i < left.Length; i++)
            {
                var t = (double)i / Rate;
                phase += 2 * Math.PI * (52 + (60 * Math.Exp(-t / 0.025))) / Rate;
                var x = Math.Sin(phase) * Dsp.AttackDecay(t, 0.003, 0.11) * 0.22;
                Add(first + i, x, x, 0);
            }
        }

        foreach (var beat in new[] { 1, 3 })
        {
            var ring = new Resonator(Rate, 1150, 0.018);
            var body = new Resonator(Rate, 520, 0.03, 0.5);
            var first = Frame(Time(barStart + beat));
            var count = Frame(0.15);
            for (var i = 0; i < count && first + i < left.Length; i++)
            {
                var hit = i < 20 ? rng.Noise() * (float)Math.Sin(Math.PI * i / 20) : 0f;
                var x = (ring.Process(hit) + body.Process(hit)) * 0.05;
                Add(first + i, x * 0.7, x * 1.1, x * 0.5);
            }
        }
    }

    private void Add(int frame, double l, double r, double toRoom)
    {
        left[frame] += (float)l;
        right[frame] += (float)r;
        send[frame] += (float)toRoom;
    }

    // What rang past the end of the loop is heard again at its start.
    private void Fold(float[] buffer)
    {
        for (var i = loopFrames; i < buffer.Length; i++)
        {
            buffer[i % loopFrames] += buffer[i];
        }
    }

    private float[] Mix()
    {
        var reverb = new Reverb(Rate, 0.82, 0.5);
        var stereo = new float[loopFrames * 2];

        // First time round only fills the room; the second time round is kept.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var f = 0; f < loopFrames; f++)
            {
                var (wl, wr) = reverb.Process(send[f]);
                if (pass == 1)
                {
                    stereo[f * 2] = left[f] + (wl * 0.35f);
                    stereo[(f * 2) + 1] = right[f] + (wr * 0.35f);
                }
            }
        }

        return Dsp.Normalize(stereo, -3);
    }
}
