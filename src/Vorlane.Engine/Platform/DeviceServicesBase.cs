using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Platform;

/// <summary>The part of <see cref="IDeviceServices"/> that is the same everywhere: screen size, pause events and the address check.</summary>
public abstract class DeviceServicesBase
{
    private readonly Logger? log;

    /// <param name="log">Where refusals go; null means <see cref="Log.Current"/>.</param>
    protected DeviceServicesBase(Logger? log)
    {
        this.log = log;
    }

    public event Action? Paused;

    public event Action? Resumed;

    // The design size until the host reports the real window.
    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 2160;

    public bool IsPaused { get; private set; }

    protected Logger Logger => log ?? Log.Current;

    public void RaisePause(bool paused)
    {
        // Hosts report focus changes repeatedly; listeners want one event per real change.
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        (paused ? Paused : Resumed)?.Invoke();
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri, out var reason))
        {
            Logger.Warning($"Refused to open \"{url}\": {reason}.");
            return false;
        }

        return Open(uri);
    }

    /// <summary>Opens an address that <see cref="UrlPolicy"/> has accepted.</summary>
    protected abstract bool Open(Uri address);
}
