using System.Collections;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Services.Consent;
using Vorlane.Game.Services.Review;

namespace Vorlane.Game.Flow.Demo;

// What a player answers when the game asks something between levels: the consent pages get "I support that",
// the review card "Not now". Both through the finger, like every other touch of the demo.
internal sealed partial class DemoScript
{
    /// <summary>A consent page or the review card is waiting for an answer.</summary>
    private bool PromptWaiting => PromptButton() is not null;

    private IEnumerator AnswerPrompts()
    {
        for (var answered = 0; answered < 4 && PromptButton() is { } button; answered++)
        {
            yield return Touch(sight.Center(button));
            yield return null;
        }
    }

    private UGUIEvent? PromptButton()
    {
        if (ReviewCard.Instance is { IsDestroyed: false, notNow: { } notNow } && sight.IsUsable(notNow))
        {
            return notNow;
        }

        if (Gdpr.Instance is { IsDestroyed: false, firstPage: { ActiveInHierarchy: true } page }
            && page.Transform.Find("accept")?.GetComponent<UGUIEvent>() is { } accept && sight.IsUsable(accept))
        {
            return accept;
        }

        return null;
    }
}
