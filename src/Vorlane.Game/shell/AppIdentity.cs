/*
 * Derives the app's names, store links and e-mail texts from the build settings and one display
 * name. Build fills everything in a single pass, and only DescriptionName can be changed
 * afterwards, so a later rename leaves the album folder and the mail texts as they were.
 */
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Shell;

/// <summary>The app's identity strings, made from the build settings.</summary>
internal sealed class AppIdentity
{
    /// <summary>
    /// Settable, unlike the rest, because Common.Reset replaces it when the UI language is Chinese.
    /// </summary>
    public string DescriptionName { get; set; } = string.Empty;

    public string SaveToAlbumFolder { get; private init; } = string.Empty;

    public string PackageName { get; private init; } = string.Empty;

    public string StoreUrl { get; private init; } = string.Empty;

    public string StoreUrlLong { get; private init; } = string.Empty;

    public string EmailFeedback { get; private init; } = string.Empty;

    public string EmailShare { get; private init; } = string.Empty;

    public static AppIdentity Build(BuildSettings settings, string displayName)
    {
        // Escaped because it goes into a query string; the PackageName property keeps the raw
        // text.
        var package = Uri.EscapeDataString(settings.PackageName);
        var storeLong = $"{settings.StorePageAddress}?id={package}";

        // Both e-mail texts take the display name as it is now, before the language can change it.
        return new AppIdentity
        {
            DescriptionName = displayName,
            SaveToAlbumFolder = displayName,
            PackageName = settings.PackageName,
            StoreUrl = $"market://details?id={package}",
            StoreUrlLong = storeLong,
            EmailFeedback = $"{settings.SupportEmail}|Feedback about {displayName}!(Android) V",
            EmailShare = "|" + displayName + "!|Look at the best app for you!\n\nIt's the funnest game.\n\nHere is a link to "
                + displayName + " in the App Store: " + storeLong + "|",
        };
    }
}
