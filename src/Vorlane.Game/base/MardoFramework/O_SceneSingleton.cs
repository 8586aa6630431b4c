namespace Vorlane.Game.Base.MardoFramework;

/// <summary>Like <see cref="S_SceneSingleton{T}"/>, but its object outlives scene loads.</summary>
public abstract class O_SceneSingleton<T> : S_SceneSingleton<T> where T : O_SceneSingleton<T>
{
    // Only root objects survive a scene load, so the whole tree it sits in is kept.
    private protected override void OnRegistered() => Transform.Root.SceneObject.SurvivesSceneLoad = true;
}
