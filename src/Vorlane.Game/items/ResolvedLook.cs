namespace Vorlane.Game.Items;

/// <summary>The paths a look rule gave for one variant.</summary>
public sealed class ResolvedLook
{
    public string? Mat { get; set; }

    public string? Mesh { get; set; }

    /// <summary>Materials to apply at once, in slot order.</summary>
    public List<string> Direct { get; } = new();
}
