namespace Vorlane.Game.Shell.Config;

/// <summary>A skin of an item kind, keyed "{kind}_{skin}"; a "*" in <see cref="path"/> stands for the replaced object's name.</summary>
public sealed class SkinItemTemplate : IConfigRecord
{
    public string key = string.Empty;
    public int index;
    public string description = string.Empty;
    public string descriptionCN = string.Empty;
    public string iconPath = string.Empty;
    public string path = string.Empty;

    string IConfigRecord.Key => key;
}
