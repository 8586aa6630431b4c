using System.Reflection;
using Vorlane.Game.Boot;

namespace Vorlane;

/// <summary>Which game this is, as a recording names it.</summary>
internal static class GameVersion
{
    /// <summary>The version number the executable is built with.</summary>
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The identity of the game code's build (the same source builds the same one).</summary>
    public static string Build { get; } = typeof(GameBootstrap).Assembly.ManifestModule.ModuleVersionId.ToString("N");
}
