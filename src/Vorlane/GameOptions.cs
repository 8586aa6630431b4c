using Vorlane.Game.Services.Ads;

namespace Vorlane;

/// <summary>What the command line asked for.</summary>
internal sealed record GameOptions
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public float FixedStep { get; init; } = 1f / 60f;

    /// <summary>True when --fixed-dt was given: the window then also steps the clock by it, for repeatable runs.</summary>
    public bool FixedStepGiven { get; init; }

    public string? DataDir { get; init; }

    public string? LogFile { get; init; }

    /// <summary>The content folder (--content); null is the one next to the executable.</summary>
    public string? ContentRoot { get; init; }

    public int Seed { get; init; }

    public string? Scene { get; init; }

    /// <summary>Client-area size of the window asked for ("720x1440"); null opens the default portrait window.</summary>
    public string? Window { get; init; }

    /// <summary>Save the picture of one frame of the windowed run to this PNG file.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Which frame (from 1) the screenshot shows; null means the last one when --frames is given, else 60.</summary>
    public int? ScreenshotFrame { get; init; }

    /// <summary>Keep the sound card closed.</summary>
    public bool NoAudio { get; init; }

    /// <summary>The saved level to set before the boot, so testers can jump.</summary>
    public int? Level { get; init; }

    /// <summary>The game plays itself through the pointer.</summary>
    public bool Demo { get; init; }

    /// <summary>With <see cref="Demo"/>: quit after this many finished levels.</summary>
    public int? DemoLevels { get; init; }

    /// <summary>With <see cref="Demo"/>: play the plan's touch points or sweep like a player.</summary>
    public Vorlane.Game.Flow.Demo.DemoStyle DemoStyle { get; init; }

    /// <summary>With <see cref="Demo"/>: turn the game's offers down (the default) or take them.</summary>
    public Vorlane.Game.Flow.Demo.DemoOffers DemoOffers { get; init; }

    /// <summary>Log debug lines too.</summary>
    public bool Verbose { get; init; }

    /// <summary>Record every frame to this CSV file.</summary>
    public string? PerfCsv { get; init; }

    /// <summary>Also write this run's input to this recording file.</summary>
    public string? Record { get; init; }

    /// <summary>Play this recording back instead of reading the mouse, keys and clock.</summary>
    public string? Replay { get; init; }

    /// <summary>How the local rewarded-video network behaves, so testers can try each outcome.</summary>
    public AdsMode Ads { get; init; } = AdsMode.Ready;

    /// <summary>Where the consent rules place the player; from the system's locale unless given.</summary>
    public Vorlane.Game.Services.Consent.ConsentRegion ConsentRegion { get; init; }
}
