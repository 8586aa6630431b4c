namespace Vorlane.Game.Flow;

// The HUD buttons' press feedback and clicks.
public sealed partial class GameManager
{
    public void WireHudButtons()
    {
        HudMotion.PressFeedback(setting);
        HudMotion.PressFeedback(restart);
        HudMotion.PressFeedback(complete);
        HudMotion.PressFeedback(next);
        HudMotion.PressFeedback(next_rv);
        HudMotion.PressFeedback(finish, RestartFinishPulse);
        Subscribe(revert, OnRevertClicked);
        Subscribe(finish, OnFinishClicked);
        Subscribe(complete, OnCompleteClicked);
        Subscribe(next, OnNextClicked);
        Subscribe(next_rv, OnNextRVClicked);
        Subscribe(restart, OnRestartClicked);
    }

    private static void Subscribe(Base.Events.UGUIEvent? button, Base.Events.UGUIEvent.EventParam<Engine.Input.PointerEventData> handler)
    {
        if (button is not null)
        {
            button.onPointerClick += handler;
        }
    }

    // The press feedback stops the pulse; a green button gets it back once it is at rest.
    private void RestartFinishPulse()
    {
        if (isGreen)
        {
            ApplyFinishLook(true);
        }
    }
}
