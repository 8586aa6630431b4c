/*
 * Runs the settings popup from opening to closing. Show picks a template and creates the panel,
 * Awake publishes it as Instance, and Start adjusts the layout, draws the switch pictures and
 * attaches the handlers. The switch states live in GameManager; the panel only mirrors them, first
 * from its properties and then from what each Set call returns. Closing destroys the scene object,
 * and OnDestroy then empties Instance.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Flow.Settings;

/// <summary>
/// The settings popup the gear opens: the vibration, sound and music switches, the privacy settings (in the
/// detailed-consent panel) and the publisher's five pages. Each switch toggles before it clicks and ticks, so
/// switching sound off is silent and switching vibration off gives no tick.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/Setting/SettingsPanel_noads";

    /// <summary>The panel with the privacy settings, shown where the detailed consent form applies.</summary>
    public const string EuTemplatePath = "Prefabs/Setting/SettingsPanel_eu_noads";

    public const float SquatScale = 0.75f;
    public const float SoundSquatShift = 150f;
    public const float MusicSquatShift = 65f;
    public const float PressedScale = 0.875f;
    public const float PressSeconds = 0.15f;

    public Transform? popup;
    public UGUIEvent? vibrate;
    public UGUIEvent? sound;
    public UGUIEvent? music;
    public Transform? vibrateFrame;
    public Transform? soundFrame;
    public Transform? musicFrame;
    public Image? vibrateIcon;
    public Image? soundIcon;
    public Image? musicIcon;
    public UGUIEvent? close;

    /// <summary>Only in the detailed-consent panel.</summary>
    public UGUIEvent? privacy;

    public UGUIEvent? icon_1;
    public UGUIEvent? icon_2;
    public UGUIEvent? icon_3;
    public UGUIEvent? icon_4;
    public UGUIEvent? icon_5;

    /// <summary>The open panel, if any.</summary>
    public static SettingsPanel? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>Opens the panel the consent service calls for under <paramref name="parent"/>.</summary>
    public static SettingsPanel? Show(SceneObject? parent)
    {
        // The consent region decides the template. The result is null when the template yields no
        // object or the object carries no SettingsPanel.
        var path = Common.IsEu() ? EuTemplatePath : TemplatePath;
        return Utils.InstantiateDump(path, parent)?.GetComponent<SettingsPanel>();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this panel, so destroying an older panel leaves a
        // newer one registered.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Start()
    {
        if (GameManager.NeedAdapt)
        {
            if (popup is not null)
            {
                popup.LocalScale = new Vector3(SquatScale, SquatScale, 1f);
            }

            // In the adapted layout the vibration switch is hidden, and the sound and music
            // switches shift left by their own distances.
            Utils.ActiveObj(vibrate?.SceneObject, false);
            MoveLeft(sound, SoundSquatShift);
            MoveLeft(music, MusicSquatShift);
        }

        ShowIcons();
        Transform.SetAsLastSibling();
        // The three switches shrink a separate frame, while the close, privacy and link buttons
        // shrink themselves. Press skips a missing button or frame, so the template without
        // privacy settings needs no special case.
        Press(vibrate, vibrateFrame);
        Press(sound, soundFrame);
        Press(music, musicFrame);
        Press(close, close?.Transform);
        Press(privacy, privacy?.Transform);
        // Each Set call changes the setting and returns the state that picks the new picture, so
        // it must run exactly once per click.
        Wire(vibrate, () => SetIcon(vibrateIcon, GameManager.SetVibrate(), PanelArt.VibrateOn, PanelArt.VibrateOff));
        Wire(sound, () => SetIcon(soundIcon, GameManager.SetSound(), PanelArt.SoundOn, PanelArt.SoundOff));
        Wire(music, () => SetIcon(musicIcon, GameManager.SetMusic(), PanelArt.MusicOn, PanelArt.MusicOff));
        if (close is not null)
        {
            close.onPointerClick += OnCloseClicked;
        }

        if (privacy is not null)
        {
            privacy.onPointerClick += OnPrivacyClicked;
        }

        UGUIEvent?[] links = [icon_1, icon_2, icon_3, icon_4, icon_5];
        for (var i = 0; i < links.Length; i++)
        {
            // The handler needs its own copy: a for loop shares one i between its lambdas, and by
            // the time of a click it would be 5 for every link.
            var index = i;
            if (links[i] is { } link)
            {
                Press(link, link.Transform);
                link.onPointerClick += (_, _) => OpenLink(index);
            }
        }
    }

    private void ShowIcons()
    {
        SetIcon(vibrateIcon, GameManager.Vibrate, PanelArt.VibrateOn, PanelArt.VibrateOff);
        SetIcon(soundIcon, GameManager.Sound, PanelArt.SoundOn, PanelArt.SoundOff);
        SetIcon(musicIcon, GameManager.Music, PanelArt.MusicOn, PanelArt.MusicOff);
    }

    private static void SetIcon(Image? icon, bool on, string onPath, string offPath)
    {
        // A template may leave out a picture; the setting itself still changes, since the caller
        // has evaluated the Set call before coming here.
        if (icon is not null)
        {
            icon.Sprite = ResourceManager.Instance.LoadResSync<Engine.Rendering.Sprite>(on ? onPath : offPath);
        }
    }

    // The toggle comes first: the click then follows the new sound switch and the tick the new vibration switch.
    private static void Wire(UGUIEvent? button, Action toggle)
    {
        if (button is null)
        {
            return;
        }

        button.onPointerClick += (_, _) =>
        {
            toggle();
            GameManager.PlaySound(GameManager.ButtonSound);
            GameManager.TouchFeedback();
        };
    }

    private void OnCloseClicked(PointerEventData data, SceneObject go)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        SceneObject.Destroy(SceneObject);
    }

    private void OnPrivacyClicked(PointerEventData data, SceneObject go)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        var log = World.Log.For("settings");
        // With no consent service registered, the click gives its sound and tick and opens
        // nothing. The callback only logs, treating a null or empty error as success.
        if (World.Services.Get<IConsentFlow>("the privacy button") is { } flow)
        {
            flow.Open(error => log.Info("consent flow finished: " + (string.IsNullOrEmpty(error) ? "no error" : error)));
        }
    }

    private void OpenLink(int index)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        var links = BuildSettings.Instance.PublisherLinks;
        // Links are matched to the icons by position, counted from 0. With three addresses
        // configured, icon_4 passes 3, which is out of range, so a warning names link 4 and
        // nothing opens.
        if (index >= links.Length)
        {
            World.Log.For("settings").Warning($"no address for link {index + 1} in the build settings");
            return;
        }

        World.Device.OpenUrl(links[index]);
    }

    private static void Press(UGUIEvent? button, Transform? frame)
    {
        if (button is null || frame is null)
        {
            return;
        }

        button.onPointerDown += (_, _) => ScaleTo(frame, PressedScale);
        // Release returns the frame to a scale of 1, not to a remembered value, so a frame is
        // expected to rest at 1.
        button.onPointerUp += (_, _) => ScaleTo(frame, 1f);
    }

    private static void ScaleTo(Transform frame, float scale)
    {
        // Ends the tween still running on the frame, so that on a quick tap the press and the
        // release do not both drive its scale.
        frame.DoKill();
        frame.DoScale(new Vector3(scale, scale, 1f), PressSeconds);
    }

    private static void MoveLeft(UGUIEvent? button, float by)
    {
        if (button?.GetComponent<UiRect>() is { } rect)
        {
            // The distance is subtracted, so a positive value moves left; a button without a
            // UiRect stays where it is.
            rect.AnchoredPosition -= new Vector2(by, 0f);
        }
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public SettingsPanel? Instance;
    }

    /// <summary>
    /// Looked up from the current world on each access rather than cached, so Instance follows a
    /// change of world.
    /// </summary>
    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
