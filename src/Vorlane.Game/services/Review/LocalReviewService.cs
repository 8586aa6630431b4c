using Vorlane.Engine.Core;
using Vorlane.Engine.Platform;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Review;

/// <summary>
/// Our review service: the ticket is the store page of the build settings, and the dialog is a small card in the
/// window ("Enjoying Vorlane?", a row of stars, "Rate" and "Not now"); "Rate" opens the store page in the browser.
/// </summary>
public sealed class LocalReviewService(World world) : IReviewService
{
    private ReviewInfo? issued;

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new ReviewOperation<ReviewInfo>();
        var page = Common.THIS_APP_STORE_URL_LONG;
        if (!UrlPolicy.IsAllowed(page))
        {
            request.Finish(null, ReviewErrorCode.StoreNotFound);
            return request;
        }

        issued = new ReviewInfo(page);
        request.Finish(issued);
        return request;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo? info)
    {
        var flow = new ReviewOperation<bool>();
        if (info is null || !ReferenceEquals(info, issued))
        {
            flow.Finish(false, ReviewErrorCode.InvalidRequest);
            return flow;
        }

        issued = null;
        if (ReviewCard.Show(world, info, flow) is null)
        {
            flow.Finish(false, ReviewErrorCode.CardUnavailable);
        }

        return flow;
    }
}
