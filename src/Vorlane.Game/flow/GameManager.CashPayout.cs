using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Effects;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The pay-out: coins fly into the cash bar while the balance counts up.
public sealed partial class GameManager
{
    public const string GetCashSound = "SFX:getcash";

    /// <summary>The balance grows in at most this many steps, one a frame.</summary>
    public const int PayoutSteps = 20;

    public const float FieldGravityMin = 4f;
    public const float FieldGravityMax = 4.5f;

    private static readonly WaitSeconds CoinsTakeOff = new(0.5f);

    /// <summary>Plays the money effect <paramref name="par"/> ("" or "2") and adds <paramref name="addCash"/> in steps.</summary>
    public IEnumerator DelayAddCash(int addCash, string par, Action? finishAction)
    {
        var effect = Utils.InstantiateDump(HudPaths.MoneyEffect + par, ui);
        if (effect is not null)
        {
            var scale = string.IsNullOrEmpty(par) ? 2f : 1f;
            effect.Transform.LocalScale *= scale;
            var field = Utils.FindGameobjectByName(effect, HudPaths.MoneyField);
            if (field is not null)
            {
                field.Transform.LocalPosition = new Vector3(CoinTarget(effect, scale), 0f);
                if (field.GetComponent<ForceField>() is { } pull)
                {
                    pull.gravity = World.Random.Range(FieldGravityMin, FieldGravityMax);
                }
            }

            effect.GetComponent<UiParticles>()?.Play();
        }

        yield return CoinsTakeOff;

        PlaySound(GetCashSound);
        var stepSize = (int)MathF.Ceiling(addCash / (float)PayoutSteps);
        var added = 0;
        while (added < addCash)
        {
            added += stepSize;
            TouchFeedback();
            ChangeCash(added > addCash ? addCash + stepSize - added : stepSize);
            yield return null;
        }

        World.Store.Flush();
        finishAction?.Invoke();
    }

    // Where the coins go, in the effect's own units: the coin icon of the cash bar, or just under the bar,
    // wherever the window's shape has put it.
    private Vector2 CoinTarget(SceneObject effect, float scale)
    {
        var frame = effect.GetComponent<UiRect>();
        var icon = cashIcon?.GetComponent<UiRect>();
        var bar = cashBar?.GetComponent<UiRect>();
        if (frame is not null && icon is not null && frame.ScreenPointToLocal(icon.ScreenCenter, out var atIcon))
        {
            return atIcon;
        }

        if (frame is not null && bar is not null && frame.ScreenPointToLocal(bar.ScreenPosition, out var atBar))
        {
            return atBar - new Vector2(0f, 75f / scale);
        }

        return new Vector2(400f, (cashBar?.Transform.LocalPosition.Y ?? 0f) - 75f) / scale;
    }
}
