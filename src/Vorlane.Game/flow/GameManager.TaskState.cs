namespace Vorlane.Game.Flow;

// The timed-task state the HUD's guards read; the task duty sets it.
public sealed partial class GameManager
{
    /// <summary>A timed task is running.</summary>
    public bool InTask { get; set; }

    /// <summary>0 none, 1 wardrobe task, 2 basket task.</summary>
    public int taskType { get; set; }
}
