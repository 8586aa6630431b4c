namespace Vorlane.Game.Shell.Config;

/// <summary>A configuration table that ships at a resource path of its own.</summary>
public interface IConfigTableAsset
{
    /// <summary>The resource path the table is loaded from unless told otherwise ("Config/WardrobeTemplateData").</summary>
    static abstract string DefaultPath { get; }
}
