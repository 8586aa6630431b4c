using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>The watch-a-video cash offer the cash bar opens under the HUD root.</summary>
public interface ICashOffer
{
    void Open(SceneObject? parent);
}
