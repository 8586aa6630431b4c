namespace Vorlane.Game.Shell;

/// <summary>A settings object made empty at run time on first request.</summary>
public abstract class BaseSettingAsset<T>
    where T : BaseSettingAsset<T>, new()
{
    private static T? instance;

    /// <summary>The one instance; it is told <see cref="OnCreatedRuntime"/> on every read.</summary>
    public static T Instance
    {
        get
        {
            instance ??= new T();
            instance.OnCreatedRuntime();
            return instance;
        }
    }

    internal static void ResetStatics() => instance = null;

    protected virtual void OnCreatedRuntime()
    {
    }
}
