/*
 * Each input sample is fed to two Channel instances, one per ear, whose slightly different delay
 * lengths make the two outputs differ. Inside a channel, eight combs run side by side and are
 * summed, then the sum passes through four all-passes in turn. The delay lines keep their contents
 * between calls, so samples must arrive in order and each signal needs its own instance.
 * MusicRenderer relies on that memory when it runs its loop twice through one reverb.
 */
namespace Vorlane.SoundGen;

/// <summary>A small room: parallel damped combs into series all-passes, with its own comb lengths per ear for width.</summary>
public sealed class Reverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassTunings = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    private readonly Channel left;
    private readonly Channel right;

    public Reverb(int rate, double roomSize = 0.8, double damping = 0.4)
    {
        // The tunings are sample counts at 44100 Hz. At 22050 Hz the scale is 0.5, so 1116 becomes
        // 558 and the delay stays near 25.3 ms.
        var scale = rate / 44100.0;
        left = new Channel(scale, 0, roomSize, damping);
        right = new Channel(scale, StereoSpread, roomSize, damping);
    }

    /// <summary>The wet signal of one input sample for each ear.</summary>
    public (float Left, float Right) Process(float input) => (left.Process(input), right.Process(input));

    private sealed class Channel
    {
        private readonly float[][] combs;
        private readonly int[] combIndex;
        private readonly float[] combFilter;
        private readonly float[][] allPasses;
        private readonly int[] allPassIndex;
        private readonly float feedback;
        private readonly float damp;

        public Channel(double scale, int spread, double roomSize, double damping)
        {
            combs = CombTunings.Select(t => new float[Math.Max(1, (int)((t + spread) * scale))]).ToArray();
            combIndex = new int[combs.Length];
            combFilter = new float[combs.Length];
            allPasses = AllPassTunings.Select(t => new float[Math.Max(1, (int)((t + spread) * scale))]).ToArray();
            allPassIndex = new int[allPasses.Length];
            // Must stay below 1 or the tail never dies; a roomSize of 0.82 gives about 0.93.
            feedback = (float)((roomSize * 0.28) + 0.7);
            damp = (float)(damping * 0.4);
        }

        public float Process(float input)
        {
            var x = input * 0.015f;
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var buffer = combs[c];
                var i = combIndex[c];
                var output = buffer[i];
                // A one-pole low-pass inside the loop, so treble fades faster than bass on each
                // trip round.
                combFilter[c] = (output * (1 - damp)) + (combFilter[c] * damp);
                buffer[i] = x + (combFilter[c] * feedback);
                combIndex[c] = (i + 1) % buffer.Length;
                sum += output;
            }

            for (var a = 0; a < allPasses.Length; a++)
            {
                var buffer = allPasses[a];
                var i = allPassIndex[a];
                var held = buffer[i];
                buffer[i] = sum + (held * 0.5f);
                // Uses the incoming sum, which the line above has to store first.
                sum = held - sum;
                allPassIndex[a] = (i + 1) % buffer.Length;
            }

            return sum;
        }
    }
}
