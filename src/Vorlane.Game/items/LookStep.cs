namespace Vorlane.Game.Items;

/// <summary>One effect of a look rule.</summary>
public sealed record LookStep(LookTarget Target, LookPath Path);
