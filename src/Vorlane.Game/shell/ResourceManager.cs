using Vorlane.Game.Base.MardoFramework;

namespace Vorlane.Game.Shell;

/// <summary>
/// The one way the game loads authored resources by path. A framework singleton: made on first
/// access under the surviving root "MardoFramework", so it outlives every scene.
/// </summary>
public sealed class ResourceManager : D_SceneSingleton<ResourceManager>
{
    /// <summary>Calls <paramref name="pDelInitDone"/> at once: resources need no preparation here.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Called as ResourceManager.Instance.Init, like every framework singleton's start.")]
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
}
