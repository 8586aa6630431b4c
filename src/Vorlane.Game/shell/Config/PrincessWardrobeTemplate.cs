namespace Vorlane.Game.Shell.Config;

/// <summary>A wardrobe of a princess level; the same fields as a normal wardrobe.</summary>
public sealed class PrincessWardrobeTemplate : WardrobeTemplate
{
}
