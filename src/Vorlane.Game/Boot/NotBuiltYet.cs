using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Services;

namespace Vorlane.Game.Boot;

/// <summary>
/// The services whose subsystems are not built yet (docs/ARCHITECTURE.md lists them too): asking for one gives
/// nothing with a debug line, and the caller goes on as the game did before them. Their installers will register them.
/// </summary>
public static class NotBuiltYet
{
    public static void Mark(World world)
    {
        // Every service has its subsystem now; one that lands in stages is marked here until its installer
        // registers it (world.Services.MarkNotBuilt<T>("what it is")).
        ArgumentNullException.ThrowIfNull(world);
    }
}
