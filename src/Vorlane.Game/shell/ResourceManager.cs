using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Shell;

/// <summary>
/// The one way the game loads authored resources by path. Made on first access as an object under
/// the surviving root "MardoFramework", so it outlives every scene.
/// </summary>
public sealed class ResourceManager : Behaviour
{
    public const string FrameworkRootName = "MardoFramework";

    private static ResourceManager? mInstance;

    /// <summary>The live manager of the current world, made when there is none.</summary>
    public static ResourceManager Instance
    {
        get
        {
            var world = World.Current;
            if (mInstance is null || mInstance.IsDestroyed || mInstance.World != world)
            {
                mInstance = Create(world);
            }

            return mInstance;
        }
    }

    /// <summary>Calls <paramref name="pDelInitDone"/> at once: resources need no preparation here.</summary>
    public void Init(Action? pDelInitDone) => pDelInitDone?.Invoke();

    /// <summary>Loads a resource by path; a missing one is logged as an error and answered with null.</summary>
    public T? LoadResSync<T>(string pResName) where T : class
    {
        World.Log.Debug("pResName : " + pResName);
        if (World.Resources.TryLoad<T>(pResName, out var asset) && asset is not null)
        {
            return asset;
        }

        World.Log.Error("resource not found: " + pResName);
        return null;
    }

    internal static void ResetStatics() => mInstance = null;

    protected override void OnDestroy()
    {
        if (mInstance == this)
        {
            mInstance = null;
        }
    }

    private static ResourceManager Create(World world)
    {
        SceneObject? root = null;
        foreach (var candidate in world.Objects.Roots)
        {
            if (candidate.Name == FrameworkRootName && !candidate.IsDestroyed)
            {
                root = candidate;
                break;
            }
        }

        root ??= new SceneObject(world, FrameworkRootName) { SurvivesSceneLoad = true };
        var holder = new SceneObject(world, typeof(ResourceManager).FullName!);
        holder.Transform.SetParent(root.Transform, keepWorld: false);
        holder.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        holder.Transform.LocalScale = Vector3.One;
        return holder.AddComponent<ResourceManager>();
    }
}
