namespace Vorlane.Game.Flow;

/// <summary>Sets the display room of a built level up.</summary>
public interface IDisplayRoom
{
    void Init(GameManager manager);
}
