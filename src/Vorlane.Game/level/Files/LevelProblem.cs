namespace Vorlane.Game.Level.Files;

/// <summary>Something wrong with a level file: the file's name and what is wrong.</summary>
public sealed record LevelProblem(string File, string Message)
{
    public override string ToString() => File + ": " + Message;
}
