using System.Collections;
using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Modes;

namespace Vorlane.Game.Flow.Demo;

// What the bonus levels with their own controllers share in the demo: finding one that is up, and the success
// screen at their end, whose collect button leads back to the main level.
internal sealed partial class DemoScript
{
    private static Behaviour? BonusToPlay(Behaviour? played) =>
        MannequinController.Instance is { IsDestroyed: false } mannequins && mannequins != played ? mannequins
        : LipStickController.Instance is { IsDestroyed: false } lipsticks && lipsticks != played ? lipsticks
        : null;

    private IEnumerator CollectBonus(Behaviour level, SceneObject? ui, int specialKey, string scene, float rate)
    {
        Success? screen = null;
        yield return WaitFor(() => (screen = level.IsDestroyed ? null : ui?.GetComponentInChildren<Success>()) is not null, ScreenWait, "the success screen did not open");
        yield return WaitFor(() => screen is not null && sight.IsUsable(screen.getCash), ScreenWait, "the collect button did not come out");
        if (player.Failure is not null)
        {
            yield break;
        }

        yield return Touch(sight.Center(screen!.getCash!));
        yield return WaitFor(() => level.IsDestroyed, SceneWait, "the main level's scene did not open after collecting");
        player.FinishedLevels++;
        var cash = world.Store.GetInt(GameManager.CurrencySaveKey, 0);
        player.Report(string.Create(CultureInfo.InvariantCulture, $"demo: finished bonus {specialKey} scene={scene} rate={rate:0.00} cash={cash}"));
    }
}
