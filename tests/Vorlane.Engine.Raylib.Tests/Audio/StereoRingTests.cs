/*
 * Checks the stereo ring buffer first step by step on one thread, then with one writer and one
 * reader running at the same time. Samples are interleaved left and right, and Write and Read take
 * spans of samples but return counts of frames, two samples each. Both tests compare the values
 * themselves, so lost, repeated or reordered frames fail.
 */
using Vorlane.Engine.Raylib.Audio;

namespace Vorlane.Engine.Raylib.Tests.Audio;

public sealed class StereoRingTests
{
    [Fact]
    public void Frames_come_out_in_order_across_the_wrap_and_never_overfill()
    {
        var ring = new StereoRing(3);
        var outBlock = new float[6];

        // The requested 3 frames become a capacity of 4.
        Assert.Equal(4, ring.CapacityFrames);
        Assert.Equal(3, ring.Write([1, -1, 2, -2, 3, -3]));
        Assert.Equal(2, ring.Read(outBlock.AsSpan(0, 4)));
        // After 3 written and 2 read, one frame is buffered, so only 3 of these 4 fit and frame 7
        // is refused.
        Assert.Equal(3, ring.Write([4, -4, 5, -5, 6, -6, 7, -7]));
        Assert.Equal(4, ring.BufferedFrames);
        Assert.Equal(0, ring.Write([8, -8]));

        var all = new float[10];
        var read = ring.Read(all);

        Assert.Equal([1f, -1f, 2f, -2f], outBlock[..4]);
        Assert.Equal(4, read);
        Assert.Equal([3f, -3f, 4f, -4f, 5f, -5f, 6f, -6f, 0f, 0f], all);
        Assert.Equal(0, ring.BufferedFrames);
    }

    [Fact]
    public async Task A_reader_on_another_thread_gets_every_frame_exactly_once()
    {
        const int total = 200_000;
        var ring = new StereoRing(512);
        var received = new List<float>(total);
        var reader = Task.Run(() =>
        {
            // Blocks of 97 and 61 frames do not divide the ring evenly, so reads and writes meet
            // its end at shifting places.
            var block = new float[2 * 97];
            while (received.Count < total)
            {
                var frames = ring.Read(block);
                for (var i = 0; i < frames; i++)
                    received.Add(block[i * 2]);
            }
        });

        var next = 0;
        var chunk = new float[2 * 61];
        while (next < total)
        {
            var count = Math.Min(61, total - next);
            for (var i = 0; i < count; i++)
                chunk[i * 2] = chunk[(i * 2) + 1] = next + i;
            var written = ring.Write(chunk.AsSpan(0, count * 2));
            // A full ring may take only part of the chunk; the next round rebuilds it from the
            // first frame not accepted.
            next += written;
        }
        await reader.WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(Enumerable.Range(0, total).Select(i => (float)i), received);
    }
}
