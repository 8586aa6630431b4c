using Vorlane.Engine.Core;

namespace Vorlane.Game.Base;

// Static helpers have no component to reach a world through; they log to the current one.
internal static class BaseLog
{
    internal static void Warning(string message)
    {
        if (World.HasCurrent)
        {
            World.Current.Log.Warning(message);
        }
        else
        {
            Console.WriteLine(message);
        }
    }

    internal static void Error(string message)
    {
        if (World.HasCurrent)
        {
            World.Current.Log.Error(message);
        }
        else
        {
            Console.Error.WriteLine(message);
        }
    }
}
