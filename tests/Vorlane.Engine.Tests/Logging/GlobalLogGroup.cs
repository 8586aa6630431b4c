namespace Vorlane.Engine.Tests.Logging;

/// <summary>Tests that swap the process-wide logger or listen on it run one at a time, or one swallows the other's lines.</summary>
[CollectionDefinition(Name)]
public sealed class GlobalLogGroup
{
    public const string Name = "the process-wide logger";
}
