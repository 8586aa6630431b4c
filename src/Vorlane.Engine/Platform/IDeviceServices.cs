namespace Vorlane.Engine.Platform;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDeviceServices
{
    SystemLanguage SystemLanguage { get; }

    /// <summary>A model name such as "PC (Linux 6.8.0)".</summary>
    string DeviceModel { get; }

    /// <summary>A GUID made once per data folder and kept there.</summary>
    string UniqueIdentifier { get; }

    /// <summary>The window size in pixels, kept up to date by the host.</summary>
    int ScreenWidth { get; set; }

    int ScreenHeight { get; set; }

    NetworkReachability Reachability { get; }

    bool IsPaused { get; }

    /// <summary>The game went to the background or was minimised.</summary>
    event Action? Paused;

    /// <summary>The game came back to the foreground.</summary>
    event Action? Resumed;

    /// <summary>Called by the host when the game loses (true) or regains (false) the foreground.</summary>
    void RaisePause(bool paused);

    /// <summary>Opens an http, https or mailto address with the system's opener; refuses (logged) anything else.</summary>
    bool OpenUrl(string url);

    /// <summary>The one sanctioned wall-clock reading, for counting calendar days.</summary>
    DateTime UtcNow { get; }
}
