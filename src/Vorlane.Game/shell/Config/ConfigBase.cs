using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Shell.Config;

/// <summary>A settings asset loaded once from "Settings/" followed by the type's name.</summary>
public abstract class ConfigBase<T>
    where T : ConfigBase<T>, new()
{
    private static T? instance
    {
        get => Run.instance;
        set => Run.instance = value;
    }

    public static string ResourcePath => SettingReader.Folder + typeof(T).Name;

    /// <summary>The loaded asset; an empty one (logged) when none ships.</summary>
    public static T Instance => instance ??= Load();

    private static T Load()
    {
        if (World.Current.Resources.TryLoad<T>(ResourcePath, out var loaded) && loaded is not null)
        {
            return loaded;
        }

        World.Current.Log.For("shell").Warning($"{ResourcePath} not found; using its defaults");
        return new T();
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public T? instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
