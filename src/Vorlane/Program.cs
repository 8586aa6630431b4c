namespace Vorlane;

internal static class Program
{
    // A plain run in a window starts opening it before the command line is parsed; anything else parses first.
    private static int Main(string[] args) => WindowGuess.From(args) is { } guess
        ? GameLauncher.RunInEarlyWindow(args, guess)
        : CommandLine.Build(GameLauncher.Run).Parse(args).Invoke();
}
