using System.Globalization;

namespace Vorlane.Game.Shell.Config;

// The built-in tables take their key parts as general values and look up their text joined by ":".
internal static class BuiltInKey
{
    public static string Join(object[] keys) => keys.Length == 1
        ? Text(keys[0])
        : string.Join(':', keys.Select(Text));

    private static string Text(object? part) => Convert.ToString(part, CultureInfo.InvariantCulture) ?? string.Empty;
}
