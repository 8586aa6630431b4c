using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>Installs the display room: a level scene with a showcase sets it up when it is made.</summary>
public static class DisplayRoomInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Services.Register<IDisplayRoom>(new DisplayRoom());
    }
}
