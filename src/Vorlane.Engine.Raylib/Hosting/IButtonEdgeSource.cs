namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>Where the left button's presses and releases come from when the window system tells them one by one.</summary>
public interface IButtonEdgeSource : IDisposable
{
    /// <summary>Appends what arrived since the last call, oldest first: true for a press, false for a release.</summary>
    void Drain(List<bool> edges);
}
