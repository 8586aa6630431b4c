using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Art;

namespace Vorlane.Game.Flow;

/// <summary>Installs the novice guidance: the guide hand's template and pictures, and the guidance the level scene starts.</summary>
public static class GuidanceInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        FingerTemplate.Register(world);
        world.Services.Register<INoviceGuide>(new NoviceGuide());
    }
}
