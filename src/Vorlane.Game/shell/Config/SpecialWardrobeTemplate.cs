namespace Vorlane.Game.Shell.Config;

/// <summary>A wardrobe of a special level; the same fields as a normal wardrobe.</summary>
public sealed class SpecialWardrobeTemplate : WardrobeTemplate
{
}
