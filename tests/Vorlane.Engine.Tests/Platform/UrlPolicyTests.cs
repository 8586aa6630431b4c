/*
 * Checks which addresses may be handed to the system to open. UrlPolicy.IsAllowed is tested
 * directly with accepted and refused addresses, then through OpenUrl on the desktop and test
 * device services, which must return false and log a warning on refusal. TestDeviceServices
 * records accepted addresses in OpenedUrls, so nothing is really launched.
 */
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Tests.Storage;

namespace Vorlane.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.com")]
    [InlineData("http://example.com/help?topic=baskets&lang=de")]
    [InlineData("HTTPS://Example.com/Page")]
    [InlineData("mailto:support@example.com?subject=Hello")]
    public void Web_and_mail_addresses_are_allowed(string address) => Assert.True(UrlPolicy.IsAllowed(address));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("; rm -rf")]
    [InlineData("; rm -rf ~")]
    [InlineData("https://example.com/; rm -rf ~")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("smb://server/share")]
    [InlineData("http://")]
    [InlineData("mailto:")]
    [InlineData("")]
    [InlineData(null)]
    public void Everything_else_is_refused(string? address) => Assert.False(UrlPolicy.IsAllowed(address));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("; rm -rf")]
    public void Device_services_refuse_with_a_warning_and_launch_nothing(string address)
    {
        using var folder = new TemporaryFolder();
        var sink = new MemoryLogSink();
        var logger = new Logger(() => 0, LogLevel.Info, sink);
        var test = new TestDeviceServices(logger);

        // The desktop refusal happens before any opener is started, so it is safe to call here.
        Assert.False(new DesktopDeviceServices(folder.Path, log: logger).OpenUrl(address));
        Assert.False(test.OpenUrl(address));

        Assert.Empty(test.OpenedUrls);
        // Both services share this logger, so one warning from each, naming the refused address,
        // makes two.
        Assert.Equal(2, sink.LinesAt(LogLevel.Warning).Count(line => line.Contains(address, StringComparison.Ordinal)));
    }

    [Fact]
    public void Accepted_addresses_are_passed_on_normalised()
    {
        var device = new TestDeviceServices(new Logger(() => 0));

        Assert.True(device.OpenUrl("HTTPS://Example.com/a?q=\"x\""));

        // Scheme and host are lower-cased and the quotes become %22, while the path keeps its
        // spelling.
        Assert.Equal(["https://example.com/a?q=%22x%22"], device.OpenedUrls);
    }
}
