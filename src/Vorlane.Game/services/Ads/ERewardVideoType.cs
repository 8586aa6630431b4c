namespace Vorlane.Game.Services.Ads;

/// <summary>Names the offer behind a rewarded video; every rewarded offer of the game passes one.</summary>
public enum ERewardVideoType
{
    None = 0,
    JumpLevel = 1,
    AutoFill = 2,
    GetExtraTime = 3,
    BuySkin = 4,
    MultipleRewards = 5,
    GetCash = 6,
    OpenWardrobe = 7,
    Princess = 8,
    GetRevokeCount = 9,
    GetDisplaySkin = 10,
    GetBasketSkin = 11,
    OpenTaskWardrobe = 12,
    OpenTaskBasket = 13,
}
