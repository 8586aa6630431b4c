using Vorlane.Game.Base;

namespace Vorlane.Game.Services;

/// <summary>
/// What the services need from parts of the game built elsewhere; each installs its answer here. An empty hook
/// falls back to a safe default.
/// </summary>
public static class ServiceHooks
{
    /// <summary>The experiment version a run starts with, until the shell answers.</summary>
    public const int DefaultConfVersion = 1090;

    static ServiceHooks() => BaseStatics.Register(ResetStatics);

    /// <summary>The experiment version of the run (the shell's confVersion).</summary>
    public static Func<int>? ConfVersion { get; set; }

    public static int CurrentConfVersion => ConfVersion?.Invoke() ?? DefaultConfVersion;

    internal static void ResetStatics()
    {
        ConfVersion = null;
    }
}
