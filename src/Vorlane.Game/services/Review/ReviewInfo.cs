namespace Vorlane.Game.Services.Review;

/// <summary>The ticket the first step hands out: the page "Rate" opens.</summary>
public sealed record ReviewInfo(string StorePage);
