/*
 * Simulates loading and showing rewarded ads, with routines that wait and then raise the
 * callbacks. A unit's slot goes from idle to loading to loaded; a show uses the loaded ad up and
 * hands a playback to the screen, whose click, completion and close become callbacks. A load must
 * succeed before each show. IsShowing is shared by all units, so only one video plays at a time.
 */
using System.Collections;
using Vorlane.Engine.Routines;

namespace Vorlane.Game.Services.Ads;

public sealed partial class LocalAdNetwork
{
    /// <summary>Asks for an ad for the unit; ignored while one is loading or loaded. Waits for initialisation first.</summary>
    public void LoadRewardedAd(string adUnitId)
    {
        var slot = Slot(adUnitId);
        if (slot.IsLoading || slot.IsLoaded)
        {
            return;
        }

        // Set before the routine starts, so further requests are ignored while this one waits for
        // initialisation or its delay.
        slot.IsLoading = true;
        World.Routines.Start(LoadRoutine(slot));
    }

    /// <summary>
    /// Looks the slot up without creating one; a unit that was never requested is simply not ready.
    /// </summary>
    public bool IsRewardedAdReady(string adUnitId) => slots.TryGetValue(adUnitId ?? string.Empty, out var slot) && slot.IsLoaded;

    /// <summary>Shows the unit's loaded ad; the outcome arrives through the callbacks from the next frame on.</summary>
    public void ShowRewardedAd(string adUnitId)
    {
        var slot = Slot(adUnitId);
        var info = new AdInfo(slot.AdUnitId, NetworkName);
        // A show refused because another video is playing leaves the loaded ad unspent.
        if (!slot.IsLoaded || IsShowing)
        {
            World.Routines.Start(FailDisplay(slot.AdUnitId, AdError.Of(AdErrorCodes.NotReady), info));
            return;
        }

        // Showing uses the ad up; the next one has to be loaded.
        slot.IsLoaded = false;
        IsShowing = true;
        World.Routines.Start(ShowRoutine(slot.AdUnitId, info));
    }

    /// <summary>
    /// Doubles the wait with each failure in a row: none gives LoadSeconds, three give 8 times
    /// that, up to MaxLoadSeconds. The exponent stops at 16, which keeps the power finite however
    /// long the failures go on.
    /// </summary>
    private static float LoadDelay(int failuresInARow) =>
        MathF.Min(LoadSeconds * MathF.Pow(2f, Math.Min(failuresInARow, 16)), MaxLoadSeconds);

    private AdSlot Slot(string? adUnitId)
    {
        adUnitId ??= string.Empty;
        if (!slots.TryGetValue(adUnitId, out var slot))
        {
            slot = new AdSlot(adUnitId);
            slots.Add(adUnitId, slot);
        }

        return slot;
    }

    private IEnumerator LoadRoutine(AdSlot slot)
    {
        if (!IsInitialized)
        {
            yield return new WaitUntil(() => IsInitialized);
        }

        yield return new WaitRealSeconds(LoadDelay(slot.FailuresInARow));
        // Cleared before either callback, because a failure handler may ask for the next load at
        // once and would otherwise be ignored.
        slot.IsLoading = false;
        // Judged after the wait, so a mode changed meanwhile counts. Being unreachable wins over
        // no fill, and 0 means the load succeeded.
        var failure = !IsReachable ? AdErrorCodes.NoConnection : Mode == AdsMode.NoFill ? AdErrorCodes.NoFill : 0;
        if (failure != 0)
        {
            slot.FailuresInARow++;
            RewardedAdLoadFailed?.Invoke(slot.AdUnitId, AdError.Of(failure));
            yield break;
        }

        slot.FailuresInARow = 0;
        slot.IsLoaded = true;
        RewardedAdLoaded?.Invoke(slot.AdUnitId, new AdInfo(slot.AdUnitId, NetworkName));
    }

    private IEnumerator ShowRoutine(string adUnitId, AdInfo info)
    {
        // Like a real network, the answer never comes inside the show call itself.
        yield return null;
        var screen = Screen;
        if (Mode == AdsMode.Fail || screen is null)
        {
            if (screen is null)
            {
                World.Log.Warning("ads: no video screen is installed; the video cannot be displayed");
            }

            // No playback will exist to report a close, so the flag is dropped here; left set, it
            // would make later shows fail as not ready.
            IsShowing = false;
            RewardedAdDisplayFailed?.Invoke(adUnitId, AdError.Of(AdErrorCodes.DisplayFailed), info);
            yield break;
        }

        var playback = new RewardedVideoPlayback(
            VideoSeconds,
            clicked: () => RewardedAdClicked?.Invoke(adUnitId, info),
            completed: () => RewardedAdReceivedReward?.Invoke(adUnitId, Reward, info),
            closed: () =>
            {
                IsShowing = false;
                RewardedAdHidden?.Invoke(adUnitId, info);
            });
        // Raised before the screen starts, so the start handler and report come ahead of any
        // click, reward or close.
        RewardedAdDisplayed?.Invoke(adUnitId, info);
        screen.Play(playback);
    }

    private IEnumerator FailDisplay(string adUnitId, AdError error, AdInfo info)
    {
        yield return null;
        RewardedAdDisplayFailed?.Invoke(adUnitId, error, info);
    }
}
