/*
 * Answers lookups of tunable texts by identifier, as text, whole number or fraction. The typed
 * getters parse whatever GetRemoteConfigValue returns, and that method asks the persistent store
 * before the dictionary of defaults. Reading or setting a value first runs ReadLocalConfigInfo, so
 * callers need no start-up call. The dictionary belongs to the current world's run state, so a new
 * world reads the file again.
 */
using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Base.Files;
using Vorlane.Game.Services.PropertyList;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services;

/// <summary>
/// Tunable texts: a default for each identifier shipped in "store/remoteconfig.plist", and an
/// override in the persistent store under "rmtcfg_" + identifier that wins when it is not empty.
/// </summary>
public static class RemoteConfig
{
    public const string localConfigFile = "store/remoteconfig.plist";

    public const string prefPrefix = ProfileKeys.RemoteConfigPrefix;

    public const string remoteConfigInitKey = ProfileKeys.RemoteConfigInited;

    public const string ConfigIdKey = "ConfigId";

    public const string DefaultValueKey = "DefaultValue";

    private static Dictionary<string, string>? defaultValueDict
    {
        get => Run.defaultValueDict;
        set => Run.defaultValueDict = value;
    }

    private static LogCategory Logger => World.Current.Log.For("RemoteConfig");

    /// <summary>True when remote values have arrived; nothing fetches them, so this reads false.</summary>
    public static bool IsInited() => World.Current.Store.GetInt(remoteConfigInitKey) == 1;

    /// <summary>Reads the shipped defaults once.</summary>
    public static void ReadLocalConfigInfo()
    {
        // Null means the file has not been tried in this world; a failed read leaves a dictionary
        // behind and so is not repeated.
        if (defaultValueDict is not null)
        {
            return;
        }

        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // Stored before the file is read, so that every early return below still leaves a
        // dictionary, perhaps empty or partial; the null-forgiving uses in the lookup and the
        // setter depend on it.
        defaultValueDict = map;
        var text = FileHelper.ReadStreamingAssetsFileAllText(localConfigFile);
        if (text.Length == 0)
        {
            return;
        }

        PropertyListValue root;
        try
        {
            root = PropertyListReader.Parse(text);
        }
        catch (PropertyListException error)
        {
            Logger.Error($"{localConfigFile} is not a valid property list, so no defaults are known: {error.Message}");
            return;
        }

        if (root.Kind != PropertyListKind.Array)
        {
            Logger.Error($"{localConfigFile} must hold an array of dictionaries, not a {root.Kind.ToString().ToLowerInvariant()} (line {root.Line})");
            return;
        }

        // Elements read before a bad one stay in use: if the third of five is bad, the first two
        // defaults are known and the last three are not.
        for (var i = 0; i < root.Items.Count; i++)
        {
            var element = root.Items[i];
            var id = element.Kind == PropertyListKind.Dictionary ? element.Get(ConfigIdKey) : null;
            var value = element.Kind == PropertyListKind.Dictionary ? element.Get(DefaultValueKey) : null;
            // Both must be string values, even for settings read as numbers: a default of 5 has to
            // be written as text, since an integer value ends the reading here.
            if (id is not { Kind: PropertyListKind.String } || value is not { Kind: PropertyListKind.String })
            {
                Logger.Error($"element {i + 1} of {localConfigFile} (line {element.Line}) needs the texts \"{ConfigIdKey}\" and \"{DefaultValueKey}\"; reading stopped there");
                return;
            }

            if (!map.TryAdd(id.Text, value.Text))
            {
                Logger.Error($"the identifier \"{id.Text}\" repeats in {localConfigFile} (line {element.Line}); reading stopped there");
                return;
            }
        }
    }

    /// <summary>Stores an override that persists across launches.</summary>
    public static void SetRemoteConfigValue(string key, string value)
    {
        ReadLocalConfigInfo();
        // Changes the default in memory too. After an empty value is set, the lookup skips the
        // stored text and returns this empty one, until a new world reads the shipped default
        // again.
        defaultValueDict![key] = value;
        World.Current.Store.SetString(prefPrefix + key, value);
    }

    /// <summary>The override when one is stored, else the shipped default, else null.</summary>
    public static string? GetRemoteConfigValue(string key)
    {
        ReadLocalConfigInfo();
        var stored = World.Current.Store.GetString(prefPrefix + key);
        if (!string.IsNullOrEmpty(stored))
        {
            Logger.Info($"remote value found, key = {key}, value = {stored}");
            return stored;
        }

        if (defaultValueDict!.TryGetValue(key, out var local))
        {
            Logger.Info($"local value found, key = {key}, value = {local}");
            return local;
        }

        Logger.Info($"no value found, key = {key}");
        return null;
    }

    /// <summary>
    /// Gives 0 for an unknown key as well as for unusable text, so a caller cannot tell either from
    /// a real 0. " 42 " reads as 42, while "4.5" and "3000000000" (beyond int) log an error and
    /// give 0.
    /// </summary>
    public static int GetRemoteConfigIntValue(string key)
    {
        Logger.Info($"int value asked for, key = {key}");
        var value = GetRemoteConfigValue(key);
        if (value is null)
        {
            return 0;
        }

        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        Logger.Error($"the value \"{value}\" of {key} is not a whole number; using 0");
        return 0;
    }

    /// <summary>
    /// Parses with the invariant culture, so "0.5" means a half whatever the system language; "1e3"
    /// gives 1000, and "0,5" is logged and gives 0.
    /// </summary>
    public static float GetRemoteConfigFloatValue(string key)
    {
        Logger.Info($"float value asked for, key = {key}");
        var value = GetRemoteConfigValue(key);
        if (value is null)
        {
            return 0;
        }

        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        Logger.Error($"the value \"{value}\" of {key} is not a number; using 0");
        return 0;
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public Dictionary<string, string>? defaultValueDict;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
