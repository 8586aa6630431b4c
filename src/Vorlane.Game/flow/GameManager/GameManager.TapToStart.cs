using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The start screen's tap, which starts play, and the gear the scene wires itself.
public sealed partial class GameManager : IStartScreenOwner
{
    public void OnTapToStartClicked(PointerEventData? data, SceneObject? go)
    {
        if ((!inGame || jumpGdpr) && !(World.Services.Get<ILevelStartOffers>("the tap to start")?.SpecialOfferAvailable(level) ?? false))
        {
            Common.LevelStart();
        }

        jumpGdpr = false;
        inGame = true;
        startScreen.Hide();
        if (!needGuide)
        {
            ShowRestart(true);
        }

        StartRoutine(ShowNextRV());
        levelController?.OpenWardrobeDoor(null);
    }

    /// <summary>How much the tap hint swells while it waits.</summary>
    public const float TapHintPulse = StartScreen.HintPulse;

    public StartScreen StartScreen => startScreen;

    /// <summary>The start screen is up and takes the tap.</summary>
    public bool WaitingForTap => startScreen.WaitingForTap;

    private void WireSceneButtons()
    {
        startScreen.Wire();
        if (setting is not null)
        {
            setting.onPointerClick += OnGearClicked;
        }
    }

    private void OnGearClicked(PointerEventData data, SceneObject go) => GearButton.Press(World, ui);
}
