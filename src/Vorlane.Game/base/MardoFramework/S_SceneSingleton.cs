using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.MardoFramework;

/// <summary>A component placed in a scene that registers itself as the one instance and dies with its scene.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The framework's name for scene singletons, beside D_ and O_SceneSingleton.")]
public abstract class S_SceneSingleton<T> : Behaviour where T : S_SceneSingleton<T>
{
    private static T? mInstance
    {
        get => Run.mInstance;
        set => Run.mInstance = value;
    }

    /// <summary>The registered instance, or null when none is alive.</summary>
    public static T? Instance => mInstance is not null && !mInstance.IsDestroyed ? mInstance : null;

    protected sealed override void Awake()
    {
        if (Instance is not null && mInstance != this)
        {
            // A second copy only removes itself; it never set anything up, so it has nothing to dispose.
            Enabled = false;
            SceneObject.Destroy(SceneObject);
            return;
        }

        mInstance = (T)this;
        OnRegistered();
        Initialize();
    }

    protected sealed override void OnDestroy()
    {
        if (mInstance != this)
        {
            return;
        }

        mInstance = null;
        Dispose();
    }

    private protected virtual void OnRegistered()
    {
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void Dispose()
    {
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public T? mInstance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
