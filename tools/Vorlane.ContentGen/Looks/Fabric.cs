using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Looks;

/// <summary>A print in two colours: the ground and the pattern drawn on it.</summary>
public sealed record Fabric(Pattern Pattern, Color Ground, Color Print);
