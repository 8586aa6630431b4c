using Vorlane.Game.Services;

namespace Vorlane;

/// <summary>What the command line asked for.</summary>
internal sealed record GameOptions
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public float FixedStep { get; init; } = 1f / 60f;

    public string? DataDir { get; init; }

    public string? LogFile { get; init; }

    public int Seed { get; init; }

    public string? Scene { get; init; }

    /// <summary>The saved level to set before the boot, so testers can jump.</summary>
    public int? Level { get; init; }

    /// <summary>How the local rewarded-video network behaves, so testers can try each outcome.</summary>
    public AdsMode Ads { get; init; } = AdsMode.Ready;
}
