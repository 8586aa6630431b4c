namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    private bool displayIn = true;

    public bool DisplayInView => displayIn;

    /// <summary>Brings the showcase into the overview or takes it out of view.</summary>
    public void MoveDisplay(bool moveIn) => displayIn = moveIn;
}
