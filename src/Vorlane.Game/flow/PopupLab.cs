using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Flow;

/// <summary>
/// A tester's bench: boots the game into its first level as a plain start does, then opens one popup through the
/// game's own entry point once the level scene and the services are up, so it can be looked at and captured.
/// </summary>
public sealed class PopupLab : IFrameSystem
{
    public const string SceneName = "PopupLab";

    /// <summary>Names the popup to open: video, timechallenge, timer, getmoretime, store, special, baskets, coins, undo1, undo2 or undo3.</summary>
    public const string PopupVariable = "VORLANE_POPUP";

    public const string DefaultPopup = "video";

    /// <summary>Frames the level scene gets to settle (fade, HUD slides) before the popup opens.</summary>
    public const int SettleFrames = 45;

    /// <summary>Seconds on the timed task the timer shows.</summary>
    public const int TaskSeconds = 30;

    /// <summary>Cash the coins carry into the bar.</summary>
    public const int CoinsCash = TimeChallenge.AwardCash;

    /// <summary>Frames the basket row gets to slide in after the tap to start.</summary>
    public const int RowFrames = 60;

    private int settledFrames;
    private int rowFrames;
    private bool tapped;

    public PopupLab(string popup) => Popup = popup;

    public FramePhase Phase => FramePhase.EndOfFrame;

    public string Popup { get; }

    /// <summary>True once the popup has been asked for.</summary>
    public bool Opened { get; private set; }

    public void RunFrame(World world)
    {
        if (Opened || GameManager.Instance is not { ui: not null, IsDestroyed: false } manager || !ApplicationScene.AppInitializeOver)
        {
            return;
        }

        if (Popup == "video" && LocalAdNetwork.Current?.IsRewardedAdReady(AdsManager.RewardedAdUnitId) != true)
        {
            return;
        }

        if (++settledFrames < SettleFrames)
        {
            return;
        }

        if (Popup == "baskets" && !tapped)
        {
            tapped = true;
            manager.OnTapToStartClicked(null, null);
            return;
        }

        if (tapped && ++rowFrames < RowFrames)
        {
            return;
        }

        Opened = true;
        var shown = Open(manager);
        world.Log.Info(shown ? $"popup lab: opened '{Popup}'" : $"popup lab: '{Popup}' did not open");
    }

    private bool Open(GameManager manager)
    {
        switch (Popup)
        {
            case "video":
                return AdsManager.ShowRewardedVideo(ERewardVideoType.GetCash, null, null);
            case "timechallenge":
                TimeChallenge.Show(manager.ui, false, null);
                return TimeChallenge.IsOpen;
            case "timer":
                return StartTimedTask(manager);
            case "getmoretime":
                return GetMoreTime.Show(manager.ui, static (_, _) => { }) is not null;
            case "store":
                return SkinsStore.Show(manager.ui, StoreRows(), null) is not null;
            case "special":
                // Shown whatever the offer's rules say, so an offer whose bonus scene is still empty can be looked at.
                return Offers.SpecialPopup.Show(manager.ui, null, null) is not null;
            case "baskets":
                return DressBasketRow(manager);
            case "coins":
                manager.StartRoutine(manager.DelayAddCash(CoinsCash, string.Empty, null));
                return true;
            case "undo1":
                return ShowUndoLook(manager, 1);
            case "undo2":
                return ShowUndoLook(manager, 2);
            case "undo3":
                return ShowUndoLook(manager, 3);
            default:
                manager.World.Log.Warning($"popup lab: unknown popup '{Popup}'; try video, timechallenge, timer, getmoretime, store, special, baskets, coins, undo1, undo2 or undo3");
                return false;
        }
    }

    // The timer runs only inside a task, so the first basket becomes the timed one.
    private static bool StartTimedTask(GameManager manager)
    {
        if (manager.levelController?.basketController?.baskets is not [var basket, ..])
        {
            return false;
        }

        manager.SetInTask(basket);
        manager.ShowTimer(TaskSeconds);
        return manager.TimerStarted;
    }

    // Every look a basket can wear at once: the first raised, arrows over the next kind, a skin with its sparkle, the last wrapped for a task.
    private static bool DressBasketRow(GameManager manager)
    {
        if (manager.levelController?.basketController is not { baskets: { Count: >= 2 } baskets } row)
        {
            return false;
        }

        baskets[0].Selected(true);
        var skinned = baskets.Skip(1).FirstOrDefault(static basket => (ItemsTemplateData.Instance?.Tem(basket.type.ToString())?.Skin ?? 0) > 0);
        if (skinned is not null)
        {
            row.ReplaceBasketFromDisplay(skinned.type, 1);
        }

        var wrapped = baskets[^1];
        if (wrapped != baskets[0] && wrapped != skinned)
        {
            wrapped.InitTaskLock(TaskSeconds);
            manager.SetInTask(wrapped);
        }

        // A short row has no spare kind, so the arrow shares the skinned basket rather than the wrapped one.
        var pointed = baskets.Skip(1).Select(static basket => basket.type).FirstOrDefault(type => type != baskets[0].type && type != wrapped.type);
        row.ShowArrow([pointed]);

        manager.World.Log.Info($"popup lab: raised {baskets[0].type}, arrow over {pointed}, skin on {skinned?.type.ToString() ?? "none"}, wrapped {wrapped.type}; arrows {baskets.Count(static basket => basket.arrow?.SceneObject.ActiveSelf == true)}, sparkle {skinned?.Sparkle is not null}, wrapping {wrapped.LockObject is not null}");
        return baskets[0].IsSelected && row.ArrowsShown;
    }

    // The undo button picks its look from the charges left and the balance, so those are set the way a player
    // would reach them (charges spent, cash earned or spent) before it is asked to look again.
    private static bool ShowUndoLook(GameManager manager, int look)
    {
        if (look > 1)
        {
            while (manager.RevokeCount > 0)
            {
                manager.ConsumeRevokeCount();
            }
        }
        else if (manager.RevokeCount == 0)
        {
            manager.AddRevokeCount(1);
        }

        if (look == 2 && manager.Cash < GameManager.RevertCashPrice)
        {
            manager.RefreshCash(GameManager.RevertCashPrice - manager.Cash);
        }
        else if (look == 3 && manager.Cash >= GameManager.RevertCashPrice)
        {
            manager.RefreshCash(-manager.Cash);
        }

        manager.InitRevert();
        manager.ShowRevert(true);
        manager.World.Log.Info($"popup lab: undo look {(int)manager.revertState} with {manager.RevokeCount} charges and {manager.Cash} cash");
        return (int)manager.revertState == look;
    }

    // The offers of the first level that has any, as the store would list them there.
    private static List<ItemsStoreTemplate> StoreRows()
    {
        var rows = ItemsStoreTemplateData.Instance?.data ?? [];
        var firstLevel = rows.Select(static row => row.key[..(row.key.LastIndexOf('_') + 1)]).FirstOrDefault(static prefix => prefix.Length > 0);
        return firstLevel is null ? [] : rows.Where(row => row.key.StartsWith(firstLevel, StringComparison.Ordinal)).Take(3).ToList();
    }
}
