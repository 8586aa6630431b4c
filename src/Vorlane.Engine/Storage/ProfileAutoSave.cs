using Vorlane.Engine.Core;

namespace Vorlane.Engine.Storage;

/// <summary>
/// Saves the profile a short while after it changes, so a kill loses at most <see cref="Delay"/> of small changes.
/// Progress itself (a won level, cash, a skin) is flushed at once by the game; this catches everything else.
/// </summary>
public sealed class ProfileAutoSave : IFrameSystem
{
    /// <summary>Unscaled engine seconds a change may wait; a paused game (time scale 0) still saves.</summary>
    public const double Delay = 0.5;

    private double? dirtySince;

    public FramePhase Phase => FramePhase.EndOfFrame;

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.GetSystem<ProfileAutoSave>() is null)
            world.AddSystem(new ProfileAutoSave());
    }

    public void RunFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var now = world.Clock.RealTime;
        if (!world.Store.IsDirty)
        {
            dirtySince = null;
            return;
        }

        dirtySince ??= now;
        if (now - dirtySince.Value < Delay)
            return;

        // A failed save waits another delay before it tries again.
        dirtySince = world.Store.Flush() ? null : now;
    }
}
