using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Shell;

// Static helpers have no component to reach a world through; they log to the current one.
internal static class ShellLog
{
    private static Logger Logger => World.HasCurrent ? World.Current.Log : Log.Current;

    internal static void Debug(string message) => Logger.Debug(message);

    internal static void Info(string message) => Logger.Info(message);

    internal static void Warning(string message) => Logger.Warning(message);

    internal static void Error(string message) => Logger.Error(message);
}
