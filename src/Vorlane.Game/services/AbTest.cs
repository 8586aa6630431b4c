using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services;

/// <summary>
/// Assigns a device to a lettered test group from its unique identifier. Switched off: with
/// <see cref="IsOpenABTest"/> false nothing is written or assigned.
/// </summary>
public static class AbTest
{
    public const string ABTESTSIGN = ProfileKeys.AbTestSign;

    public const int originalConfVersion = 0;

    public const int a_ASCII = 97;

    public const int z_ASCII = 122;

    /// <summary>The master switch.</summary>
    public static bool IsOpenABTest
    {
        get => Run.IsOpenABTest;
        set => Run.IsOpenABTest = value;
    }

    /// <summary>Either the number of groups (one element of at least 1) or each group's share (summing to 1).</summary>
    public static float[] GroupNumProbability
    {
        get => Run.GroupNumProbability;
        set => Run.GroupNumProbability = value;
    }

    /// <summary>The device's group letter, "a" for the first group.</summary>
    public static string ABTYPE
    {
        get => Run.ABTYPE;
        set => Run.ABTYPE = value;
    }

    /// <summary>The device's group index as decimal text.</summary>
    public static string confVersion
    {
        get => Run.confVersion;
        set => Run.confVersion = value;
    }

    /// <summary>Run on the first launch: marks the install as taking part.</summary>
    public static void InstallInit()
    {
        if (IsOpenABTest)
        {
            World.Current.Store.SetInt(ABTESTSIGN, 1);
        }
    }

    /// <summary>Groups only outside store-review builds.</summary>
    public static bool IsGrouping() => !Common.IsAuditPackage();

    /// <summary>Run on every launch: picks the group once.</summary>
    public static void LoginInit()
    {
        if (!IsOpenABTest || ABTYPE.Length > 0)
        {
            return;
        }

        var installed = World.Current.Store.GetInt(ABTESTSIGN) != 0;
        var grouping = IsGrouping();
        var singleCount = GroupNumProbability.Length == 1 && GroupNumProbability[0] >= 1;
        int group;
        if (installed && grouping)
        {
            var code = DeviceCode(Common.GetDeviceUID());
            if (singleCount)
            {
                group = (int)(code % (long)GroupNumProbability[0]);
            }
            else
            {
                var share = (code % 100) * 0.01f;
                var sum = 0f;
                group = -1;
                for (var i = 0; i < GroupNumProbability.Length; i++)
                {
                    sum += GroupNumProbability[i];
                    if (share <= sum)
                    {
                        group = i;
                        break;
                    }
                }

                if (group < 0)
                {
                    return;
                }
            }
        }
        else if (!installed && grouping)
        {
            // Installed before testing was switched on: the group after the last regular one.
            group = singleCount ? (int)GroupNumProbability[0] : GroupNumProbability.Length;
        }
        else
        {
            group = 0;
        }

        ABTYPE = ASCIIToChar(a_ASCII + group);
        confVersion = group.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The letter of an ASCII code from "a" to "z"; anything outside gives "a".</summary>
    public static string ASCIIToChar(int code) => code is <= a_ASCII - 1 or > z_ASCII ? "a" : ((char)code).ToString();

    // The last six characters of the identifier read as hexadecimal; an identifier without them counts as 0.
    private static long DeviceCode(string uid)
    {
        var tail = uid.Length > 6 ? uid[^6..] : uid;
        if (long.TryParse(tail, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            return code;
        }

        World.Current.Log.Warning($"AbTest: the device identifier does not end in six hexadecimal digits; grouping it as 0");
        return 0;
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public bool IsOpenABTest = false;

        public float[] GroupNumProbability = [1.0f];

        public string ABTYPE = string.Empty;

        public string confVersion = string.Empty;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
