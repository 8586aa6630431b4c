using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Platform;

/// <summary>Device services for tests: every reading can be set and opened addresses are recorded, not launched.</summary>
public sealed class TestDeviceServices : DeviceServicesBase, IDeviceServices
{
    private readonly List<string> openedUrls = [];

    public TestDeviceServices(Logger? log = null)
        : base(log)
    {
    }

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    public string DeviceModel { get; set; } = "Test device";

    public string UniqueIdentifier { get; set; } = "00000000-0000-0000-0000-000000000001";

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public DateTime UtcNow { get; set; } = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The accepted addresses, in their normalised form, in the order they were opened.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    protected override bool Open(Uri address)
    {
        openedUrls.Add(address.AbsoluteUri);
        return true;
    }
}
