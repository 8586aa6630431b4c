using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.MardoFramework;

/// <summary>
/// A framework service made on first use under the "MardoFramework" root, which outlives scene loads.
/// Subclasses set themselves up in <see cref="Initialize"/> and tear down in <see cref="Dispose"/>.
/// </summary>
public abstract class D_SceneSingleton<T> : Behaviour where T : D_SceneSingleton<T>, new()
{
    public const string RootName = "MardoFramework";

    private static T? mInstance
    {
        get => Run.mInstance;
        set => Run.mInstance = value;
    }

    // Initialize runs before the accessor has registered the instance; a nested access must not build a second one.
    private static T? creating
    {
        get => Run.creating;
        set => Run.creating = value;
    }

    public static T Instance
    {
        get
        {
            if (mInstance is not null && !mInstance.IsDestroyed)
            {
                return mInstance;
            }

            if (creating is not null)
            {
                return creating;
            }

            var world = World.Current;
            var holder = new SceneObject(world, typeof(T).FullName ?? typeof(T).Name);
            holder.Transform.SetParent(FindOrCreateRoot(world).Transform, keepWorld: false);
            holder.Transform.LocalPosition = Vector3.Zero;
            holder.Transform.LocalRotation = Quaternion.Identity;
            holder.Transform.LocalScale = Vector3.One;
            var component = holder.AddComponent<T>();
            creating = null;
            mInstance = component;
            return component;
        }
    }

    internal static bool HasInstance => mInstance is not null && !mInstance.IsDestroyed;

    protected sealed override void Awake()
    {
        creating = (T)this;
        try
        {
            Initialize();
        }
        finally
        {
            creating = null;
        }
    }

    protected sealed override void OnDestroy()
    {
        if (mInstance == this)
        {
            mInstance = null;
        }

        Dispose();
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void Dispose()
    {
    }

    private static SceneObject FindOrCreateRoot(World world)
    {
        foreach (var root in world.Objects.Roots)
        {
            if (root.Name == RootName && !root.IsDestroyed)
            {
                root.SurvivesSceneLoad = true;
                return root;
            }
        }

        return new SceneObject(world, RootName) { SurvivesSceneLoad = true };
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public T? mInstance;

        public T? creating;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
