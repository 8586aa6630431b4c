/*
 * Holds one on/off value in Ison and draws it by toggling openbg and moving dot; SetIson changes
 * it silently, while a tap goes through Click, which also tells OnChange.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Consent;

/// <summary>A consent switch: the green track shows while it is on and the knob sits right (on) or left (off); a tap anywhere on it flips it.</summary>
public sealed class SwitchButton : Behaviour
{
    public const float closePos = -2.0f;
    public const float openPos = 31.0f;

    public Action<bool>? OnChange;
    public UGUIEvent? openbg;
    public UGUIEvent? closebg;
    public UiRect? dot;
    public bool Ison = true;

    private Vector2 knobPosition;
    private bool initialised;

    protected override void Start()
    {
        Remember();
        Switch();
        foreach (var part in new[] { dot?.GetComponent<UGUIEvent>(), openbg, closebg })
        {
            if (part is not null)
            {
                part.onPointerClick += (_, _) => Click();
            }
        }
    }

    public void SetIson(bool value)
    {
        // Needed here as well as in Start, since Switch overwrites the knob's position with
        // knobPosition, which is zero until remembered.
        Remember();
        Ison = value;
        Switch();
    }

    public void Click()
    {
        Ison = !Ison;
        // Runs before the redraw, so Switch shows whatever value the listener leaves in Ison.
        OnChange?.Invoke(Ison);
        Switch();
    }

    public void Switch()
    {
        Utils.ActiveObj(openbg?.SceneObject, Ison);
        if (dot is not null)
        {
            dot.AnchoredPosition = knobPosition with { X = Ison ? openPos : closePos };
        }
    }

    private void Remember()
    {
        // Taken only once. Y is what counts, as Switch replaces X.
        if (!initialised && dot is not null)
        {
            knobPosition = dot.AnchoredPosition;
            initialised = true;
        }
    }
}
