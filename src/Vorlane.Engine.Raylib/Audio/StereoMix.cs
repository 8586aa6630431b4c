namespace Vorlane.Engine.Raylib.Audio;

/// <summary>Fills an interleaved stereo block with the next stretch of the game's sound.</summary>
public delegate void StereoMix(Span<float> stereo);
