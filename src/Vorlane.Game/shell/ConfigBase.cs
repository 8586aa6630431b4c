using Vorlane.Engine.Core;

namespace Vorlane.Game.Shell;

/// <summary>A settings asset loaded once from "Settings/" followed by the type's name.</summary>
public abstract class ConfigBase<T>
    where T : ConfigBase<T>, new()
{
    private static T? instance;

    public static string ResourcePath => SettingReader.Folder + typeof(T).Name;

    /// <summary>The loaded asset; an empty one (logged) when none ships.</summary>
    public static T Instance => instance ??= Load();

    internal static void ResetStatics() => instance = null;

    private static T Load()
    {
        if (World.HasCurrent && World.Current.Resources.TryLoad<T>(ResourcePath, out var loaded) && loaded is not null)
        {
            return loaded;
        }

        ShellLog.Warning($"{ResourcePath} not found; using its defaults");
        return new T();
    }
}
