namespace Vorlane.Game.Shell.Config;

/// <summary>A table record found by its text key.</summary>
public interface IConfigRecord
{
    string Key { get; }
}
