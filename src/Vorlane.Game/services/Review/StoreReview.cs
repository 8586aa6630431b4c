using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Review;

/// <summary>What the first-time rate asks for: the in-app review request.</summary>
internal sealed class StoreReview : IStoreReview
{
    public void RequestReview() => InAppReview.Request();
}
