/*
 * Exposes the app's identity strings as publicly read-only members of Common, backed by one
 * AppIdentity kept in the world's run state. The first member that needs it builds it from
 * BuildSettings, and later reads reuse that object; the remaining members return fixed values and
 * touch no settings.
 */
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Shell;

public static partial class Common
{
    public const string DisplayName = "Vorlane";

    private static AppIdentity? identity
    {
        get => Run.identity;
        set => Run.identity = value;
    }

    // Built on first use, in this order, from the build settings; only Reset changes the display name.
    private static AppIdentity Identity => identity ??= AppIdentity.Build(BuildSettings.Instance, DisplayName);

    public static string DESCRIPTION_NAME
    {
        get => Identity.DescriptionName;
        // Going through Identity builds the object first if need be, so even when this is the
        // first access, the mail texts and album folder take DisplayName, not the Chinese name.
        private set => Identity.DescriptionName = value;
    }

    public static string SAVETO_ALBUM_FOLDER => Identity.SaveToAlbumFolder;

    public static string PACKAGE_NAME => Identity.PackageName;

    public static string THIS_APP_STORE_URL => Identity.StoreUrl;

    public static string THIS_APP_STORE_URL_LONG => Identity.StoreUrlLong;

    public static string EMAIL_FEEDBACK => Identity.EmailFeedback;

    public static string EMAIL_SHARE => Identity.EmailShare;

    public static string RATE_TITLE => string.Empty;

    public static string RATE_MESSAGE => "If you like this game please rate it to keep free updates coming. Thanks!";

    public static string RATE_URL => Identity.StoreUrlLong;

    public static bool RATE_NEW_VERSION_RATE_AGAIN => false;

    public static string URL_LIKE_US => string.Empty;

    public static string THIS_APP_ID => string.Empty;

    public static string URL_MOREGAME_DEF => string.Empty;

    public static string SOCIAL_APP_ID => string.Empty;

    public static string SOCIAL_SHARE_LINK => string.Empty;
}
