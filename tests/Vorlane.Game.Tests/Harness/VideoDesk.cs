using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Tests.Harness;

/// <summary>The rewarded-video service of the tests: it keeps every request and answers it when told.</summary>
public sealed class VideoDesk
{
    private readonly List<(ERewardVideoType Offer, Action? Start, Action<bool>? Close)> open = new();

    public VideoDesk(bool available = true)
    {
        Available = available;
        Vorlane.Engine.Core.World.Current.Services.Register<IRewardedVideos>(new StandInVideos((offer, start, close) =>
        {
            Offers.Add(offer);
            if (!Available)
            {
                return false;
            }

            open.Add((offer, start, close));
            return true;
        }));
    }

    public bool Available { get; set; }

    public List<ERewardVideoType> Offers { get; } = new();

    public int Waiting => open.Count;

    /// <summary>The oldest video starts and closes, with or without its reward.</summary>
    public void Finish(bool rewarded)
    {
        var (_, start, close) = open[0];
        open.RemoveAt(0);
        start?.Invoke();
        close?.Invoke(rewarded);
    }
}
