using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Services.Consent;

/// <summary>The consent button of a play scene: seen and tappable only while the banner is up; a tap opens what refusing costs.</summary>
public sealed class GDPRButton : Behaviour
{
    private Image? image;
    private UGUIEvent? button;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        button = GetComponent<UGUIEvent>();
        if (button is not null)
        {
            button.onPointerClick += OnClicked;
        }
    }

    protected override void Update()
    {
        if (image is not null)
        {
            image.Enabled = TopGdprTips.ButtonShow;
        }
    }

    private void OnClicked(Engine.Input.PointerEventData data, SceneObject go)
    {
        if (image is not { Enabled: true })
        {
            return;
        }

        button?.SetInterrupt(true);
        TopGdprTips.isshow = false;
        Gdpr.ChangeToThis(4);
    }
}
