using System.Collections;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Items;

public sealed partial class BasketController
{
    public const int PrincessTaskTime = 20;

    /// <summary>Level start: trial skins, random owned skins, and maybe one basket wrapped for a timed task.</summary>
    protected override void Start()
    {
        if (LevelFlow.Of(World)?.IsSpecialScene == true)
        {
            return;
        }

        var candidates = new List<ItemBasket>();
        foreach (var basket in baskets)
        {
            if (basket.replaceSkinIndex != 0)
            {
                basket.DoReplace(basket.type.ToString(), basket.replaceSkinIndex);
            }
            else
            {
                candidates.Add(basket);
                basket.StartRoutine(basket.RandomReplace());
            }
        }

        var level = GameManager.level;
        if (World.Store.GetInt(ProfileKeys.WardrobeTask(level), 0) != 0 || candidates.Count == 0)
        {
            return;
        }

        var picked = candidates[World.Random.Next(0, candidates.Count)];
        var time = TaskTime(level, LevelFlow.Of(World)?.IsPrincessScene == true);
        if (time is int seconds)
        {
            picked.InitTaskLock(seconds);
        }
    }

    /// <summary>The basket task's seconds at <paramref name="level"/>, or null when the level has none.</summary>
    public static int? TaskTime(int level, bool princess)
    {
        if (princess)
        {
            return level is 6 or 12 ? PrincessTaskTime : null;
        }

        if (level < 7)
        {
            return null;
        }

        return BasketTemplateData.Instance?.Tem("level" + BasketRecordNumber(level))?.TaskTime;
    }

    /// <summary>The number of the basket record read at a normal level from 7 on.</summary>
    public static int BasketRecordNumber(int level) => level <= 15 ? (level + 3) / 2 : level - 6;

    /// <summary>Applies the skins bought in the level's item-store offer and moves those baskets to the middle of the row.</summary>
    public IEnumerator ReplaceBasket()
    {
        if (SkinsStore.purchasedItems.Count == 0)
        {
            yield break;
        }

        var replaced = new List<ItemBasket>();
        foreach (var record in SkinsStore.purchasedItems.ToList())
        {
            foreach (var basket in baskets.ToList())
            {
                if (basket.type.ToString() != record.replace)
                {
                    continue;
                }

                basket.DoReplace(record.item, record.type);
                if (!replaced.Contains(basket))
                {
                    replaced.Add(basket);
                }

                yield return null;
            }
        }

        for (var k = 0; k < replaced.Count; k++)
        {
            MoveToSlot(replaced[k], MiddleSlot(baskets.Count, replaced.Count, k));
        }

        SkinsStore.purchasedItems.Clear();
    }

    /// <summary>Where the k-th of <paramref name="replacedCount"/> replaced baskets goes in a row of <paramref name="count"/>: around the middle, alternating sides.</summary>
    public static int MiddleSlot(int count, int replacedCount, int k)
    {
        var side = k == 0 && replacedCount % 2 == 1 ? 0 : (k % 2 == 0 ? 1 : -1);
        return (count / 2) - side;
    }

    public void ReplaceBasketFromDisplay(ItemType type, int index)
    {
        foreach (var basket in baskets)
        {
            if (basket.type == type)
            {
                basket.DoReplace(type.ToString(), index);
            }
        }
    }

    private void MoveToSlot(ItemBasket basket, int slot)
    {
        var from = baskets.IndexOf(basket);
        if (from == slot || from < 0 || slot < 0 || slot >= baskets.Count)
        {
            return;
        }

        var other = baskets[slot];
        (basket.Transform.LocalPosition, other.Transform.LocalPosition) = (other.Transform.LocalPosition, basket.Transform.LocalPosition);
        baskets[slot] = basket;
        baskets[from] = other;
    }
}
