namespace Vorlane.Game.Shell.Config;

/// <summary>A mannequin-mode variant: <see cref="path"/> is the stem of its material ("_mat" is appended).</summary>
public sealed class SpecialTemplate1 : IConfigRecord
{
    public string key = string.Empty;
    public string remark = string.Empty;
    public string path = string.Empty;

    string IConfigRecord.Key => key;
}
