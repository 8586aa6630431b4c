namespace Vorlane.Game.Shell.Config;

/// <summary>The timed task of a basket, keyed "level{0}".</summary>
public sealed class BasketTemplate : IConfigRecord
{
    public string key = string.Empty;
    public int TaskTime;

    string IConfigRecord.Key => key;
}
