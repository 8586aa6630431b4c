namespace Vorlane.Engine.Rendering.Video;

/// <summary>Draws the picture of a procedural video at <paramref name="time"/> seconds into <paramref name="target"/>.</summary>
public delegate void VideoFrameSource(double time, Texture target);
