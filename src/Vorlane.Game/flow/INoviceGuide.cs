namespace Vorlane.Game.Flow;

/// <summary>Starts the novice guidance where the player left it.</summary>
public interface INoviceGuide
{
    void Init(GameManager manager);
}
