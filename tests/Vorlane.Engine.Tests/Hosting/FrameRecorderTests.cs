/*
 * Runs a HeadlessHost with a FrameRecorder attached and parses the comma-separated text it wrote.
 * The host and the recorder must share one world, because the scene load is requested on the world
 * and has to show up in the recorder's row for that frame.
 */
using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Tests.Hosting;

public sealed class FrameRecorderTests
{
    [Fact]
    public void Each_frame_is_a_line_and_the_frame_that_loads_a_scene_names_it()
    {
        var world = new World();
        world.Scenes.Register("Room", w => _ = new SceneObject(w, "Chair"));
        var output = new StringWriter(CultureInfo.InvariantCulture);
        // The recorder is disposed before the text is read, so its output is complete by then.
        using (var recorder = new FrameRecorder(output, world))
        {
            var host = new HeadlessHost(world) { Recorder = recorder };
            host.Step(2);
            world.Scenes.Load("Room");
            host.Step(3);
            Assert.Equal(5, recorder.Frames);
        }

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(FrameRecorder.Header, lines[0]);
        var rows = lines.Skip(1).Select(line => line.Split(',')).ToList();
        Assert.Equal(5, rows.Count);
        // A number written with a decimal comma, or a missing field, would change the column count
        // of its row.
        Assert.All(rows, row => Assert.Equal(FrameRecorder.Header.Split(',').Length, row.Length));
        Assert.Equal(["1", "2", "3", "4", "5"], rows.Select(row => row[0]));
        // The load asked for in frame 3's gap happens at the end of frame 3's tick.
        Assert.Equal(["0", "0", "1", "0", "0"], rows.Select(row => row[11]));
        Assert.Equal("Room", rows[2][12]);
        Assert.All(rows.Where(row => row[11] == "0"), row => Assert.Equal(string.Empty, row[12]));
        // Without a window nothing is drawn.
        Assert.All(rows, row => Assert.Equal(["0", "0", "0", "0"], new[] { row[2], row[3], row[9], row[10] }));
        Assert.All(rows, row => Assert.True(double.Parse(row[1], CultureInfo.InvariantCulture) >= 0));
    }
}
