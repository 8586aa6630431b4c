namespace Vorlane.Game.Flow.Hud;

/// <summary>What the undo button needs of its level: the undo mode, the balance, and guidance's say over a press.</summary>
public interface IUndoOwner : IHudOwner
{
    int Cash { get; }

    /// <summary>Items (or pieces) are being taken back.</summary>
    bool UndoModeOn { get; }

    /// <summary>A press now pays and starts the undo mode; otherwise it ends the mode.</summary>
    bool UndoCanStart { get; }

    /// <summary>Guidance holds the button in its look while it runs.</summary>
    bool GuidanceRunning { get; }

    void SetUndoMode(bool on);

    void RefreshCash(int delta);

    /// <summary>Lets guidance take a press; true when it did (the press pays nothing then).</summary>
    bool TakeGuidedPress(UndoButton button);
}
