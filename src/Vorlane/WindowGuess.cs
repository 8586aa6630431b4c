using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;

namespace Vorlane;

/// <summary>
/// The window a command line asks for, read from the raw arguments before they are parsed, so the window can
/// start opening at once. It only guesses: the parsed options must agree (<see cref="Matches"/>) before the
/// window is used. Anything out of the ordinary (headless, help, a replay, response files, directives) makes no
/// guess and the run starts the usual way.
/// </summary>
internal sealed record WindowGuess(string? Window, string? DataDir, string DataFolder)
{
    private static readonly string[] NoGuessTokens = ["-h", "/h", "-?", "/?", "--help", "--version"];

    private static readonly string[] NoGuessOptions = ["--headless", "--replay"];

    /// <summary>The guess, or null when the arguments may mean something other than a plain run in a window.</summary>
    public static WindowGuess? From(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? window = null;
        string? dataDir = null;
        for (var index = 0; index < args.Count; index++)
        {
            var token = args[index];
            if (NoGuessTokens.Contains(token, StringComparer.Ordinal)
                || NoGuessOptions.Any(name => token.StartsWith(name, StringComparison.Ordinal))
                || token.StartsWith('@') || token.StartsWith('['))
            {
                return null;
            }

            if (ValueOf(args, ref index, "--window") is { } windowValue)
            {
                window = windowValue;
            }
            else if (ValueOf(args, ref index, "--data-dir") is { } folderValue)
            {
                dataDir = folderValue;
            }
        }

        _ = HostEnvironment.Current;
        try
        {
            return new WindowGuess(window, dataDir, Vorlane.Engine.Storage.DataFolder.ResolvePath(dataDir, HostEnvironment.Current));
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException or InvalidOperationException)
        {
            // The parse reports it.
            return null;
        }
    }

    /// <summary>True when the parsed run opens the very window that was guessed.</summary>
    public bool Matches(GameOptions options, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(options);
        return !options.Headless && options.Replay is null && options.Window == Window && dataFolder == DataFolder;
    }

    // "--name value", "--name=value" or "--name:value"; null when the token is not this option.
    private static string? ValueOf(IReadOnlyList<string> args, ref int index, string name)
    {
        var token = args[index];
        if (token == name)
        {
            if (index + 1 >= args.Count)
            {
                return null;
            }

            index++;
            return args[index];
        }

        return token.Length > name.Length && token.StartsWith(name, StringComparison.Ordinal) && token[name.Length] is '=' or ':'
            ? token[(name.Length + 1)..]
            : null;
    }
}
