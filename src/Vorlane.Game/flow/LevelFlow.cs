using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>Finds the flow of the level scene a component lives in.</summary>
public static class LevelFlow
{
    /// <summary>The running level scene's flow in <paramref name="world"/>, or null outside a level scene.</summary>
    public static ILevelFlow? Of(World world) =>
        GameManager.Instance is { } manager && manager.World == world ? manager : null;
}
