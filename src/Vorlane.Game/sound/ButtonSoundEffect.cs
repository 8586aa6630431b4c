using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Sound;

/// <summary>Gives a standard button or toggle its click sound.</summary>
public sealed class ButtonSoundEffect : Behaviour, IPointerClickHandler
{
    public const int Button = 0;
    public const int Toggle = 1;

    /// <summary><see cref="Button"/> sounds on click, <see cref="Toggle"/> when switched on.</summary>
    public int uiType;

    /// <summary>0 plays the click sound; other values stay silent.</summary>
    public int MusicType;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (uiType == Button)
        {
            Click();
        }
    }

    /// <summary>Hooked to the toggle's value change.</summary>
    public void OnValueChanged(bool isOn)
    {
        if (uiType == Toggle && isOn)
        {
            Click();
        }
    }

    private void Click()
    {
        if (MusicType == 0 && Common.IsLegacySoundOn())
        {
            Common.PlaySoundEffect(SoundKeys.Button);
        }
    }
}
