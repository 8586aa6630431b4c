/*
 * Lets a test supply game services as lambdas: each class takes delegates in its constructor and
 * passes interface calls straight on to them, so results and exceptions come back to the caller
 * unchanged. The classes record nothing themselves; whatever a test wants to remember, its
 * delegate must store.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Harness;

/// <summary>Services of the tests made from a delegate, so a test installs only the answer it needs.</summary>
internal sealed class StandInVideos(Func<ERewardVideoType, Action?, Action<bool>?, bool> show) : IRewardedVideos
{
    /// <summary>
    /// Neither callback is invoked here; the delegate has to call them itself, and either may be
    /// null.
    /// </summary>
    public bool Show(ERewardVideoType offer, Action? start, Action<bool>? close) => show(offer, start, close);
}

internal sealed class SoundRecorder(Action<string> play) : IGameSounds
{
    public void Play(string key) => play(key);

    /// <summary>
    /// Stays false even right after Play, so callers see no sound as still running.
    /// </summary>
    public bool IsPlaying(string key) => false;
}

internal sealed class StandInLayers(Action social, Action analytics, Action ads) : IServiceLayers
{
    public void StartSocialEvents() => social();

    public void StartPublisherAnalytics() => analytics();

    public void StartAds() => ads();
}

internal sealed class StandInReview(Action request) : IStoreReview
{
    public void RequestReview() => request();
}

internal sealed class StandInPopupHost(Func<bool> needAdapt, Action touch) : IPopupHost
{
    /// <summary>
    /// Asks the delegate on every read, so the answer can change during a test.
    /// </summary>
    public bool NeedAdapt => needAdapt();

    public void TouchFeedback() => touch();
}

internal sealed class StandInCashListener(Action changed) : ICashListener
{
    public void CashChanged() => changed();
}

internal sealed class StandInCashOffer(Action<Vorlane.Engine.Core.SceneObject?> open) : ICashOffer
{
    public void Open(Vorlane.Engine.Core.SceneObject? parent) => open(parent);
}

internal sealed class StandInConsentOverlay(Action create, Action<Action> set, Action<Action> remove) : IConsentOverlay
{
    public void Create() => create();

    public void SetOutGameLevelEnd(Action handler) => set(handler);

    public void RemoveOutGameLevelEnd(Action handler) => remove(handler);
}
