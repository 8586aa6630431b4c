namespace Vorlane.Engine.Rendering.Video;

/// <summary>How a clip's frames lie in its sheet.</summary>
public readonly record struct SheetLayout(int FrameWidth, int FrameHeight, int Frames, double Fps);
