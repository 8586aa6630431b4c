/*
 * Reads and writes named settings in the current world's persistent store. Each SetConfig overload
 * flushes after its write, so a run of many calls flushes as many times.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Storage;

namespace Vorlane.Game.Shell;

/// <summary>Typed access to the persistent store; every write is flushed at once.</summary>
public static class GameSetting
{
    /// <summary>
    /// Fetched anew on each call, so access follows the current world and needs one to exist.
    /// </summary>
    private static PersistentStore Store => World.Current.Store;

    public static void SetConfig(string name, string value)
    {
        Store.SetString(name, value);
        Store.Flush();
    }

    public static void SetConfig(string name, int value)
    {
        Store.SetInt(name, value);
        Store.Flush();
    }

    public static void SetConfig(string name, float value)
    {
        Store.SetFloat(name, value);
        Store.Flush();
    }

    public static string GetConfig(string name, string defaultValue) => Store.GetString(name, defaultValue);

    /// <summary>
    /// The type is in the name because overloads cannot differ by return type alone.
    /// </summary>
    public static int GetConfig_Int(string name, int defaultValue) => Store.GetInt(name, defaultValue);

    public static float GetConfig_Float(string name, float defaultValue) => Store.GetFloat(name, defaultValue);
}
