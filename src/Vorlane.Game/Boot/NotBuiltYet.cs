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
        ArgumentNullException.ThrowIfNull(world);
        var services = world.Services;
        services.MarkNotBuilt<ILevelStartOffers>("the level-start offers");
        services.MarkNotBuilt<ICashOffer>("the cash offer popup");
        services.MarkNotBuilt<ICashRewardReceiver>("the cash offer's pay-out into a level");
    }
}
