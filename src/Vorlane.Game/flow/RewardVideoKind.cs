namespace Vorlane.Game.Flow;

/// <summary>
/// The rewarded offers the HUD makes, numbered as the ads layer numbers its video types, so the
/// outlet can hand them over by number.
/// </summary>
public enum RewardVideoKind
{
    JumpLevel = 1,
    AutoFill = 2,
    MultipleRewards = 5,
    GetCash = 6,
    GetRevokeCount = 9,
}
