using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow.Hud;

/// <summary>What the cash bar needs of its level: where pay-out effects are made, and the cash offer behind a tap on the bar.</summary>
public interface ICashOwner : IHudOwner
{
    /// <summary>The HUD root; the money effect and the cash offer are made under it.</summary>
    SceneObject? PopupRoot { get; }

    void OpenCashOffer();
}
