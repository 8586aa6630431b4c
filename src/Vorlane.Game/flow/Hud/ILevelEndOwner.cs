using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Flow.Hud;

/// <summary>What the level-end buttons need of their level: its rate, what holds them back, and what their clicks do.</summary>
public interface ILevelEndOwner : IHudOwner
{
    /// <summary>The share of the level done.</summary>
    float Rate { get; }

    /// <summary>A timed task runs: complete, next and skip stay away.</summary>
    bool TaskRunning { get; }

    /// <summary>The finish button stays away (a wardrobe's own task runs).</summary>
    bool FinishHeld { get; }

    /// <summary>Guidance holds the complete button and the skip offer back.</summary>
    bool GuidanceRunning { get; }

    /// <summary>How full the open close-up is, for the finish button's look.</summary>
    float OpenGroupFillRate();

    void OnFinishClicked(PointerEventData? data, SceneObject? go);

    void OnNextClicked(PointerEventData? data, SceneObject? go);

    void OnCompleteClicked(PointerEventData? data, SceneObject? go);

    void OnNextRVClicked(PointerEventData? data, SceneObject? go);
}
