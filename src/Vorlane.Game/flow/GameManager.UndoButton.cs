using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The undo button: its charges, its price and its three looks.
public sealed partial class GameManager
{
    public const string RevokeCountKey = ProfileKeys.RevokeCount;

    /// <summary>Where the undo button stands once slid in, and further in while it shows its grown look.</summary>
    public const float RevertShownX = -75f;

    public const float RevertGrownX = -95f;

    /// <summary>Cash an undo costs once the charges are used up.</summary>
    public const int RevertCashPrice = 4;

    /// <summary>Charges a watched video refills.</summary>
    public const int RevertVideoCharges = 14;

    /// <summary>Full size of the undo icon.</summary>
    public static readonly Vector2 defaultSize = new(106f, 94f);

    /// <summary>1 charges, 2 cash, 3 video: the price the button shows.</summary>
    public int revertState;

    private int revokeCount = 100;
    private bool isInited;
    private UiRect? revertIcon;
    private SceneObject? revertCount;
    private SceneObject? revertCash;
    private SceneObject? revertRv;
    private Text? revokeText;
    private bool revertLookActive;
    private bool shownRevert;

    /// <summary>Undo charges left.</summary>
    public int RevokeCount
    {
        get => revokeCount;
        private set
        {
            revokeCount = value;
            World.Store.SetInt(RevokeCountKey, value);
        }
    }

    public void InitRevert()
    {
        if (!isInited)
        {
            isInited = true;
            var button = revert?.SceneObject;
            revertIcon = Utils.FindGameobjectByName(button, "icon")?.GetComponent<UiRect>();
            revertCount = Utils.FindGameobjectByName(button, "count");
            revertCash = Utils.FindGameobjectByName(button, "cash");
            revertRv = Utils.FindGameobjectByName(button, "rv");
            revokeText = revertCount?.GetComponentInChildren<Text>(includeInactive: true);
            revokeCount = World.Store.GetInt(RevokeCountKey, ProfileKeys.DefaultRevokeCount);
        }

        ChangeRevertUI(RevokeCount > 0 ? 1 : Cash >= RevertCashPrice ? 2 : 3);
    }

    public void ChangeRevertUI(int state)
    {
        revertState = state;
        if (state is < 1 or > 3)
        {
            return;
        }

        Utils.ActiveObj(revertCount, state == 1);
        Utils.ActiveObj(revertCash, state == 2);
        Utils.ActiveObj(revertRv, state == 3);
        if (state == 1 && revokeText is not null)
        {
            revokeText.Value = RevokeCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Slides the undo button out (x −75) or away (x 80); <paramref name="callBack"/> runs when it arrives.</summary>
    public void MoveRevertButton(bool value, Action? callBack = null)
    {
        shownRevert = value;
        showRevert = value;
        var move = HudMotion.SlideX(revert?.Transform, value ? RevertShownX : 80f, 0.2f, Ease.OutQuad);
        if (move is null)
        {
            callBack?.Invoke();
            return;
        }

        move.OnComplete(callBack);
    }

    public void ConsumeRevokeCount()
    {
        if (RevokeCount > 0)
        {
            RevokeCount--;
        }
    }

    public void AddRevokeCount(int count) => RevokeCount += count;

    /// <summary>The look of a level in Place: small icon over the price, at rest size.</summary>
    private void ShowReadyLook()
    {
        revertLookActive = false;
        InitRevert();
        if (revertIcon is not null)
        {
            revertIcon.Transform.LocalPosition = new Vector3(0f, 28f, 0f);
            revertIcon.SizeDelta = defaultSize * 0.75f;
        }

        HudMotion.Scale(revert?.Transform, 1f, 0.2f);
        if (showRevert)
        {
            HudMotion.SlideX(revert?.Transform, RevertShownX, 0.2f, Ease.OutQuad);
        }
    }

    /// <summary>The look while taking items back: a big icon alone, the button grown and pulled in.</summary>
    private void ShowActiveLook()
    {
        revertLookActive = true;
        if (revertIcon is not null)
        {
            revertIcon.Transform.LocalPosition = Vector3.Zero;
            revertIcon.SizeDelta = defaultSize;
        }

        Utils.ActiveObj(revertCount, false);
        Utils.ActiveObj(revertCash, false);
        Utils.ActiveObj(revertRv, false);
        GrowRevertButton();
    }

    private void GrowRevertButton()
    {
        revertLookActive = true;
        HudMotion.Scale(revert?.Transform, 1.2f, 0.2f);
        HudMotion.SlideX(revert?.Transform, RevertGrownX, 0.2f, Ease.OutQuad);
    }
}
