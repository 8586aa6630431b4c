using Vorlane.Engine.Audio;

namespace Vorlane.Game.Sound;

/// <summary>An alternative way of finding a clip by its path; null when there is none.</summary>
public delegate AudioClip? AudioClipLoader(string path);
