using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Review;

/// <summary>Installs the review prompt: our review service, its card and the first-time rate's request.</summary>
public static class ReviewInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        PanelArt.Book.Register(world.Resources);
        world.Services.Register<IReviewService>(new LocalReviewService(world));
        world.Services.Register<IStoreReview>(new StoreReview());
        world.Resources.RegisterTemplate(ReviewCard.TemplatePath, ReviewCardTemplate.Build);
    }
}
