namespace Vorlane.Game.Services.Ads;

/// <summary>The reward a network reports with a finished video; the game grants its own rewards and ignores it.</summary>
public sealed record AdReward(string Label, int Amount);
