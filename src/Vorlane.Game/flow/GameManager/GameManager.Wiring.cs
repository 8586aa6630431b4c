/*
 * Gives the HUD buttons press feedback and click handlers, leaving the level-end buttons to wire
 * themselves.
 */
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The HUD buttons' press feedback and clicks.
public sealed partial class GameManager
{
    public void WireHudButtons()
    {
        HudMotion.PressFeedback(setting);
        HudMotion.PressFeedback(restart);
        levelEnd.Wire();
        Subscribe(revert, OnRevertClicked);
        Subscribe(restart, OnRestartClicked);
    }

    private static void Subscribe(Base.Events.UGUIEvent? button, Base.Events.UGUIEvent.EventParam<Engine.Input.PointerEventData> handler)
    {
        if (button is not null)
        {
            // Handlers add up, so wiring the same button twice would run its handler twice per
            // click.
            button.onPointerClick += handler;
        }
    }
}
