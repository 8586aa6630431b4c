namespace Vorlane.Game.Flow;

/// <summary>The novice guidance as the level scene asks for it: the game manager sets it up where the player left it.</summary>
public sealed class NoviceGuide : INoviceGuide
{
    public void Init(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.InitNoviceGuidance();
    }
}
