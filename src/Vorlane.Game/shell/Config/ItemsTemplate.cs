namespace Vorlane.Game.Shell.Config;

/// <summary>One item kind: where its templates are, its size in grid units, its weight and skin count.</summary>
public sealed class ItemsTemplate : IConfigRecord
{
    public string key = string.Empty;
    public string remark = string.Empty;
    public string ItemPath = string.Empty;
    public string RedPath = string.Empty;
    public int Length;
    public int Width;
    public int Height;
    public float Weight;
    public int Skin;

    string IConfigRecord.Key => key;
}
