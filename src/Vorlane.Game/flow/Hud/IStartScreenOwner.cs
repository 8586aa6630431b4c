using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Flow.Hud;

/// <summary>What the tap-to-start screen hands its level: the tap that starts play.</summary>
public interface IStartScreenOwner : IHudOwner
{
    void OnTapToStartClicked(PointerEventData? data, SceneObject? go);
}
