namespace Vorlane.ContentGen.Items;

/// <summary>One effect of a look rule, with the number the path was built from (the variant, shifted where the rule shifts it).</summary>
public sealed record LookStep(LookTarget Target, string Path, string Family, int Number);
