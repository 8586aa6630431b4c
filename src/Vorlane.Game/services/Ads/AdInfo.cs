namespace Vorlane.Game.Services.Ads;

/// <summary>What the network tells about an ad in its callbacks.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName);
