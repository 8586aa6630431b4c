namespace Vorlane.Game.Shell.Config;

/// <summary>An item-store offer, keyed "level{0}_{1}" (level, slot 1 to 3): the skin "{item}_{type}" for a video or cash.</summary>
public sealed class ItemsStoreTemplate : IConfigRecord
{
    public string key = string.Empty;
    public string item = string.Empty;
    public int type;
    public string replace = string.Empty;
    public bool rv;
    public int price;

    string IConfigRecord.Key => key;
}
