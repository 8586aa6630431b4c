using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.Singletons;

/// <summary>
/// A component with one live instance, found in the scene or made under the "Boot" root that outlives scene loads.
/// Once any instance has been destroyed the game is taken to be closing and no new instance is made.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
{
    public const string BootName = "Boot";

    private static T? mInstance
    {
        get => Run.mInstance;
        set => Run.mInstance = value;
    }

    private static bool applicationIsQuitting
    {
        get => Run.applicationIsQuitting;
        set => Run.applicationIsQuitting = value;
    }

    private static SceneObject? parent
    {
        get => Run.parent;
        set => Run.parent = value;
    }

    /// <summary>The live instance, made on first use; null once the game is closing and none is left.</summary>
    public static T? Instance
    {
        get
        {
            if (IsLive(mInstance) || applicationIsQuitting)
            {
                return IsLive(mInstance) ? mInstance : null;
            }

            var world = World.Current;
            var found = world.Objects.FindFirst<T>();
            if (found is not null)
            {
                mInstance = found;
                return found;
            }

            var boot = FindOrCreateBoot(world);
            var holder = new SceneObject(world, typeof(T).Name);
            holder.Transform.SetParent(boot.Transform, keepWorld: false);
            var created = holder.AddComponent<T>();
            mInstance ??= created;
            return mInstance;
        }
    }

    internal static bool ApplicationIsQuitting => applicationIsQuitting;

    /// <summary>Touching the instance is enough to make it; subclasses may do more.</summary>
    public virtual void Startup()
    {
    }

    public void DestroySelf()
    {
        Dispose();
        if (mInstance == this)
        {
            mInstance = null;
        }

        SceneObject.Destroy(SceneObject);
    }

    protected sealed override void Awake()
    {
        if (IsLive(mInstance) && mInstance != this)
        {
            var children = parent is not null && !parent.IsDestroyed ? parent.Transform.ChildCount : 0;
            World.Log.Warning("Destroy unused instances of " + typeof(T).Name + "   Boot has/have " + children + " child(ren)");

            // The copy goes away at the end of the frame; until then it must not act as a second instance.
            Enabled = false;
            SceneObject.Destroy(SceneObject);
            return;
        }

        mInstance = (T)this;
        if (Transform.Parent is { } holderParent)
        {
            // Only root objects survive a scene load, so the parent's whole tree is kept.
            holderParent.Root.SceneObject.SurvivesSceneLoad = true;
        }

        Init();
    }

    protected sealed override void OnDestroy()
    {
        applicationIsQuitting = true;
        if (mInstance == this)
        {
            mInstance = null;
        }
    }

    protected virtual void Init()
    {
    }

    protected virtual void Dispose()
    {
    }

    private static bool IsLive(T? instance) => instance is not null && !instance.IsDestroyed;

    private static SceneObject FindOrCreateBoot(World world)
    {
        if (parent is null || parent.IsDestroyed || parent.World != world)
        {
            parent = null;
            foreach (var root in world.Objects.Roots)
            {
                if (root.Name == BootName && !root.IsDestroyed)
                {
                    parent = root;
                    break;
                }
            }

            parent ??= new SceneObject(world, BootName);
        }

        parent.SurvivesSceneLoad = true;
        return parent;
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public T? mInstance;

        public bool applicationIsQuitting;

        public SceneObject? parent;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
