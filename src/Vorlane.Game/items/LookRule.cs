namespace Vorlane.Game.Items;

/// <summary>One cell of the look table: alternatives by variant, the first that matches applies.</summary>
public sealed class LookRule
{
    public LookRule(params LookChoice[] choices) => Choices = choices;

    public IReadOnlyList<LookChoice> Choices { get; }

    /// <summary>The look for a variant; false when a path computes with a name that is not a decimal number.</summary>
    public bool TryResolve(string variant, out ResolvedLook look)
    {
        look = new ResolvedLook();
        var choice = Choices.FirstOrDefault(candidate => candidate.Matches(variant));
        if (choice is null)
        {
            return true;
        }

        foreach (var step in choice.Steps)
        {
            if (!step.Path.TryResolve(variant, out var path))
            {
                look = new ResolvedLook();
                return false;
            }

            switch (step.Target)
            {
                case LookTarget.Mat:
                    look.Mat = path;
                    break;
                case LookTarget.Mesh:
                    look.Mesh = path;
                    break;
                default:
                    look.Direct.Add(path);
                    break;
            }
        }

        return true;
    }
}
