namespace Vorlane.Game.Services.Review;

/// <summary>The store review service in its two steps: a ticket first, then the rating dialog with it.</summary>
public interface IReviewService
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Shows the dialog; done when the player has closed it. The game does not learn whether they rated.</summary>
    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo? info);
}
