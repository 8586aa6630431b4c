namespace Vorlane.Game.Sound;

/// <summary>Told when the sound engine's global mute changes.</summary>
public delegate void OnMuteDelegate(bool isMute);
