using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Effects;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

// The pay-out: coins fly into the cash bar while the balance counts up.
public sealed partial class CashBar
{
    public const string GetCashSound = "SFX:getcash";

    /// <summary>The balance grows in at most this many steps, one a frame.</summary>
    public const int PayoutSteps = 20;

    public const float FieldGravityMin = 4f;
    public const float FieldGravityMax = 4.5f;

    private static readonly WaitSeconds CoinsTakeOff = new(0.5f);

    /// <summary>The money effect of the last pay-out.</summary>
    public string LastCashParticle { get; private set; } = string.Empty;

    /// <summary>The wardrobe levels draw the plain money effect doubled.</summary>
    public const float DefaultPlainEffectScale = 2f;

    /// <summary>How much bigger the plain money effect (empty particle name) is drawn.</summary>
    public float PlainEffectScale { get; init; } = DefaultPlainEffectScale;

    /// <summary>Plays the money effect <paramref name="par"/> ("" or "2") and adds <paramref name="addCash"/> in steps.</summary>
    public IEnumerator DelayAddCash(int addCash, string par, Action? finishAction)
    {
        LastCashParticle = par;
        var effect = Utils.InstantiateDump(HudPaths.MoneyEffect + par, owner.PopupRoot);
        if (effect is not null)
        {
            var plain = string.IsNullOrEmpty(par);
            effect.Transform.LocalScale *= plain ? PlainEffectScale : 1f;
            var field = Utils.FindGameobjectByName(effect, HudPaths.MoneyField);
            if (field is not null)
            {
                // The coins' target is placed for the plain effect drawn at twice its size, whatever this bar's scale.
                field.Transform.LocalPosition = new Vector3(CoinTarget(effect, plain ? 2f : 1f), 0f);
                if (field.GetComponent<ForceField>() is { } pull)
                {
                    pull.gravity = owner.World.Random.Range(FieldGravityMin, FieldGravityMax);
                }
            }

            effect.GetComponent<UiParticles>()?.Play();
        }

        yield return CoinsTakeOff;

        owner.PlaySound(GetCashSound);
        var stepSize = (int)MathF.Ceiling(addCash / (float)PayoutSteps);
        var added = 0;
        while (added < addCash)
        {
            added += stepSize;
            owner.Feedback();
            Change(added > addCash ? addCash + stepSize - added : stepSize);
            yield return null;
        }

        owner.World.Store.Flush();
        finishAction?.Invoke();
    }

    // Where the coins go, in the effect's own units: the coin icon of the cash bar, or just under the bar,
    // wherever the window's shape has put it.
    private Vector2 CoinTarget(SceneObject effect, float scale)
    {
        var frame = effect.GetComponent<UiRect>();
        var icon = parts.Icon?.GetComponent<UiRect>();
        var bar = parts.Bar?.GetComponent<UiRect>();
        if (frame is not null && icon is not null && frame.ScreenPointToLocal(icon.ScreenCenter, out var atIcon))
        {
            return atIcon;
        }

        if (frame is not null && bar is not null && frame.ScreenPointToLocal(bar.ScreenPosition, out var atBar))
        {
            return atBar - new Vector2(0f, 75f / scale);
        }

        return new Vector2(400f, (parts.Bar?.Transform.LocalPosition.Y ?? 0f) - 75f) / scale;
    }
}
