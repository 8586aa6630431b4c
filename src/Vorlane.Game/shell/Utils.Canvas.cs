using Vorlane.Engine.UI;

namespace Vorlane.Game.Shell;

public static partial class Utils
{
    /// <summary>Shows a group fully (and lets it take the pointer) or hides it; nothing without a group.</summary>
    public static void ControlCanvasGroup(CanvasGroup? canvasGroup, bool show)
    {
        if (canvasGroup is null)
        {
            return;
        }

        canvasGroup.Alpha = show ? 1f : 0f;
        canvasGroup.Interactable = show;
        canvasGroup.BlocksRaycasts = show;
    }
}
