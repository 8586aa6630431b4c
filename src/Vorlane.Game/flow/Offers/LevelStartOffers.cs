using System.Globalization;
using Vorlane.Engine.Logging;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Flow.Offers;

/// <summary>
/// What a level scene offers before play: a bonus level for a video, else the skins store with what it has left to
/// sell for this level. Each is offered at most once per level in a process.
/// </summary>
public sealed class LevelStartOffers : ILevelStartOffers
{
    /// <summary>The store's rows for a level are "level{level}_1" to "level{level}_3".</summary>
    public const int StoreSlots = 3;

    public void Show(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var level = GameManager.level;
        if (SpecialPopup.CanShow(level))
        {
            manager.World.Log.For("offers").Debug($"bonus level {SpecialPopup.RealKey(level)} offered at level {level}");
            GameManager.showSpecialLevel = level;
            SpecialPopup.Show(manager.ui, () => TamberAnalyticsHelper.LevelComplete(level, 0, 0), () => Continue(manager));
            return;
        }

        Continue(manager);
    }

    public bool SpecialOfferAvailable(int level) => SpecialPopup.CanShow(level);

    public void ClearSpecialLevelsShown() => SpecialPopup.ClearShowed();

    /// <summary>Opens the skins store with this level's unbought rows; false after a restart, in a bonus level, or when the store was opened at this level already.</summary>
    public static bool TryToOpenItemStore(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var level = GameManager.level;
        if (manager.special || GameManager.restartClicked || GameManager.lastShowStoreLevel == level)
        {
            return false;
        }

        var rows = StoreRows(level);
        if (rows.Count == 0)
        {
            return false;
        }

        GameManager.lastShowStoreLevel = level;
        manager.World.Log.For("offers").Debug($"the store opens at level {level} with {rows.Count} skins");
        return SkinsStore.Show(manager.ui, rows, () => StoreClosed(manager)) is not null;
    }

    /// <summary>The store rows of <paramref name="level"/> whose skins are not owned yet.</summary>
    public static List<ItemsStoreTemplate> StoreRows(int level)
    {
        var rows = new List<ItemsStoreTemplate>();
        var table = ItemsStoreTemplateData.Instance;
        for (var slot = 1; slot <= StoreSlots && table is not null; slot++)
        {
            if (table.Tem(string.Create(CultureInfo.InvariantCulture, $"level{level}_{slot}")) is { } row
                && !SkinsStore.IsItemUnlocked(string.Create(CultureInfo.InvariantCulture, $"{row.item}_{row.type}")))
            {
                rows.Add(row);
            }
        }

        return rows;
    }

    // Refusing the bonus level, or nothing to offer: the store if it has something, else play starts.
    private static void Continue(GameManager manager)
    {
        if (!TryToOpenItemStore(manager))
        {
            MarkStarted();
        }
    }

    private static void StoreClosed(GameManager manager)
    {
        if (manager.levelController?.basketController is { IsDestroyed: false } row)
        {
            row.StartRoutine(row.ReplaceBasket());
        }

        MarkStarted();
    }

    // Only a level of a running session counts as started here; the first one of a process starts at the tap.
    private static void MarkStarted()
    {
        if (GameManager.inGame && !GameManager.jumpGdpr)
        {
            Common.LevelStart();
        }
    }
}
