namespace Vorlane.Game.Shell;

/// <summary>A settings object made empty at run time on first request.</summary>
public abstract class BaseSettingAsset<T>
    where T : BaseSettingAsset<T>, new()
{
    private static T? instance
    {
        get => Run.instance;
        set => Run.instance = value;
    }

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

    protected virtual void OnCreatedRuntime()
    {
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public T? instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
