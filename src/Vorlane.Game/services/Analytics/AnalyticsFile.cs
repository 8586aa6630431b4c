using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Services.Analytics;

/// <summary>
/// The open "analytics.jsonl" of one world: opened on the first event, each line flushed as it is written, rotated
/// at 5 MB keeping 3. A file that cannot be written is reported once and its events are dropped. It is kept among
/// the world's frame systems so each world has its own (it does nothing per frame).
/// </summary>
internal sealed class AnalyticsFile : IFrameSystem, IDisposable
{
    private RotatingLineWriter? writer;
    private bool reportedWriteFailure;

    public FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>The world's file, made on first use.</summary>
    public static AnalyticsFile Of(World world)
    {
        if (world.GetSystem<AnalyticsFile>() is { } existing)
        {
            return existing;
        }

        var made = new AnalyticsFile();
        world.AddSystem(made);
        return made;
    }

    public void RunFrame(World world)
    {
    }

    public void Write(World world, string path, string line)
    {
        try
        {
            if (writer is null || writer.FilePath != Path.GetFullPath(path))
            {
                writer?.Dispose();
                writer = null;
                writer = new RotatingLineWriter(path);
            }

            writer.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!reportedWriteFailure)
            {
                reportedWriteFailure = true;
                world.Log.Warning($"analytics: {path} cannot be written ({error.Message}); events are dropped");
            }
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
