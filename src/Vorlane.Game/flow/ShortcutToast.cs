/*
 * Build makes the pill invisible, Show sets its text, full alpha and hold time, and Update counts
 * the hold down and then lowers the alpha. The group's alpha alone decides whether the toast
 * counts as showing. Unscaled time is used, so it also runs out while game time is slowed or
 * stopped.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;

namespace Vorlane.Game.Flow;

/// <summary>A short line on a cream pill under the top bar, for what a key asks or refuses; it fades by itself.</summary>
public sealed class ShortcutToast : Behaviour
{
    public const float FadeSeconds = 0.25f;

    private static readonly Vector2 Size = new(760f, 112f);

    private CanvasGroup? group;
    private Text? label;
    private float showFor;

    public string Message => label?.Value ?? string.Empty;

    public bool IsShowing => group is { Alpha: > 0f };

    public static ShortcutToast Build(SceneObject hud)
    {
        var plate = ArtUi.Picture(hud, "shortcutToast", HudArt.CashBar, new Vector2(0.5f, 1f), new Vector2(0f, -300f), Size).SceneObject;
        var toast = plate.AddComponent<ShortcutToast>();
        toast.group = plate.AddComponent<CanvasGroup>();
        toast.group.Alpha = 0f;
        // Taps pass through to whatever lies beneath, even while the pill is showing.
        toast.group.BlocksRaycasts = false;
        toast.label = ArtUi.Label(plate, "text", string.Empty, 46f, ArtKit.Plum, new Vector2(0f, 2f), Size - new Vector2(60f, 20f));
        return toast;
    }

    public void Show(string message, float seconds)
    {
        if (label is not null)
        {
            label.Value = message;
        }

        // Replaces the time left instead of adding to it, so a new message restarts the hold.
        showFor = seconds;
        if (group is not null)
        {
            group.Alpha = 1f;
        }
    }

    /// <summary>
    /// Ends only the hold; Update still fades the pill over FadeSeconds.
    /// </summary>
    public void Hide() => showFor = 0f;

    protected override void Update()
    {
        if (group is null || group.Alpha <= 0f)
        {
            return;
        }

        if (showFor > 0f)
        {
            showFor -= World.Clock.UnscaledDeltaTime;
            return;
        }

        // A 0.05 s frame takes off 0.05 / 0.25 = 0.2.
        group.Alpha -= World.Clock.UnscaledDeltaTime / FadeSeconds;
    }
}
