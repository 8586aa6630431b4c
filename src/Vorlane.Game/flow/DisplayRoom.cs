namespace Vorlane.Game.Flow;

/// <summary>The display room of a level scene: its showcase and the two buttons, set up by the game manager.</summary>
public sealed class DisplayRoom : IDisplayRoom
{
    public void Init(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.InitDisplay();
    }
}
