/*
 * Passes the play scenes' calls on to the static banner and adds the consent button beside it.
 */
using Vorlane.Game.Flow;

namespace Vorlane.Game.Services.Consent;

/// <summary>The play scenes' hooks into the consent banner.</summary>
internal sealed class ConsentOverlay : IConsentOverlay
{
    public void Create()
    {
        TopGdprTips.Create();
        ConsentButtonTemplate.EnsureInScene();
    }

    public void SetOutGameLevelEnd(Action handler) => TopGdprTips.SetOutGameLevelEnd(handler);

    public void RemoveOutGameLevelEnd(Action handler)
    {
        // Delegates are equal when target and method match, so a scene cannot clear a handler
        // another one has set since.
        if (TopGdprTips.OutGameLevelEnd == handler)
        {
            TopGdprTips.RemoveOutGameLevelEnd();
        }
    }
}
