namespace Vorlane.Game.Shell.Config;

/// <summary>One wardrobe of a level: its area, inner size in grid units, locks and timed task.</summary>
public class WardrobeTemplate : IConfigRecord
{
    public string key = string.Empty;
    public int Index;
    public int Length;
    public int Width;
    public int Height;
    public bool IgnoreWidth;
    public bool IgnoreHeight;
    public bool NeedRv;
    public float CashHeight;
    public bool Task;
    public int TaskTime;
    public float LockHeight;

    string IConfigRecord.Key => key;
}
