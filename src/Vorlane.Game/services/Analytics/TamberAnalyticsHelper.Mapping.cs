/*
 * Translates the game's own ad values into the vocabulary of the analytics reports. Offer types
 * become placement strings, and load-error messages become failure reasons; both mappings are pure
 * and fall back to unknown for input they do not list. The rewarded-video reports call them just
 * before sending.
 */
using System.Globalization;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Services.Analytics;

public sealed partial class TamberAnalyticsHelper
{
    /// <summary>The publisher's placement names; only the names are used, as placement strings.</summary>
    public enum TamberRVPlacment
    {
        /// <summary>
        /// The mapping below sends some of these names through nameof, so renaming such a member
        /// changes the reported placement string.
        /// </summary>
        unknown,
        currency_multiplier,
        currency,
        stats,
        level_reward,
        shop_unlock,
        gacha,
        revive,
        skip,
        power_up,
        boost,
        premium_level,
        daily_reward,
        energy,
        hint,
        meta,
        retry,
        premium_choice,
    }

    /// <summary>The placement string the analytics receive for an offer.</summary>
    public static string ToTamberRewardedVideoPlacement(ERewardVideoType type) => type switch
    {
        ERewardVideoType.JumpLevel => nameof(TamberRVPlacment.skip),
        ERewardVideoType.AutoFill => "auto_fill",
        ERewardVideoType.GetExtraTime => "extra_time",
        ERewardVideoType.BuySkin => nameof(TamberRVPlacment.shop_unlock),
        ERewardVideoType.MultipleRewards => nameof(TamberRVPlacment.currency_multiplier),
        ERewardVideoType.GetCash => nameof(TamberRVPlacment.currency),
        ERewardVideoType.OpenWardrobe => "open_wardrobe",
        ERewardVideoType.Princess => nameof(TamberRVPlacment.premium_level),
        ERewardVideoType.GetRevokeCount => "revoke_count",
        ERewardVideoType.GetDisplaySkin => "display",
        ERewardVideoType.GetBasketSkin => "basket_skin",
        ERewardVideoType.OpenTaskWardrobe => "open_task_wardrobe",
        ERewardVideoType.OpenTaskBasket => "open_task_basket",
        _ => nameof(TamberRVPlacment.unknown),
    };

    /// <summary>The failure reason of an ad-load error message, which carries the network's error code.</summary>
    public static AdErrorType ToAdErrorType(string? errorMessage)
    {
        // The whole message must be an integer with an optional leading minus or plus: "-1009"
        // parses, while null, empty text, surrounding spaces or added words give Unknown.
        if (!int.TryParse(errorMessage, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
        {
            return AdErrorType.Unknown;
        }

        // For example, "204" gives NoFill and "-1001" gives Offline, while a number not listed,
        // such as "500", gives Unknown.
        return code switch
        {
            204 => AdErrorType.NoFill,
            -1000 or -1001 or -1009 => AdErrorType.Offline,
            -5209 => AdErrorType.InternalError,
            _ => AdErrorType.Unknown,
        };
    }
}
