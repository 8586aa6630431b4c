using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Platform;

/// <summary>The device services of a desktop computer.</summary>
public sealed class DesktopDeviceServices : DeviceServicesBase, IDeviceServices
{
    private readonly HostEnvironment environment;
    private readonly Lazy<string> uniqueIdentifier;

    public DesktopDeviceServices(string dataFolder, HostEnvironment? environment = null, Logger? log = null)
        : base(log)
    {
        this.environment = environment ?? HostEnvironment.Current;
        SystemLanguage = SystemLanguageDetector.Detect(this.environment);
        var family = this.environment.OperatingSystem == OperatingSystemKind.MacOS ? "Mac" : "PC";
        DeviceModel = $"{family} ({RuntimeInformation.OSDescription})";
        // The factory never throws, so the lazy value never keeps an exception for later reads.
        uniqueIdentifier = new Lazy<string>(() => DeviceIdentifier.LoadOrCreateOrWarn(dataFolder, Logger));
    }

    public SystemLanguage SystemLanguage { get; }

    public string DeviceModel { get; }

    public string UniqueIdentifier => uniqueIdentifier.Value;

    // A desktop cannot tell a carrier link from a local one, so any network counts as local.
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable()
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    /// <summary>When set, the game's calendar comes from it (a run counts on from its start with its own frames, so a replay sees the same days).</summary>
    public Func<DateTime>? Calendar { get; set; }

#pragma warning disable RS0030 // The one wall-clock read of the game: calendar days for rewards and streaks.
    public DateTime UtcNow => Calendar?.Invoke() ?? DateTime.UtcNow;
#pragma warning restore RS0030

    protected override bool Open(Uri address)
    {
        var opener = environment.OperatingSystem switch
        {
            OperatingSystemKind.Windows => "explorer",
            OperatingSystemKind.MacOS => "open",
            _ => "xdg-open",
        };

        // No shell: the address reaches the opener as one argument, whatever characters it holds.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            Logger.Warning($"Could not open \"{address.AbsoluteUri}\" with {opener}: {exception.Message}");
            return false;
        }
    }
}
