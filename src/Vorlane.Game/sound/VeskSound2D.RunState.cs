/*
 * Holds the values behind VeskSound2D's static properties and its mute event in the current
 * world's run state, reached through Run.
 */
namespace Vorlane.Game.Sound;

public sealed partial class VeskSound2D
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public string s_lastPlayingBgMusicName = "";

        public SoundBaseInfo? s_lastPlayingBgInfo;

        public readonly Dictionary<string, int> s_soundIds = new(StringComparer.Ordinal);

        public readonly Dictionary<string, int> s_soundOrderIds = new(StringComparer.Ordinal);

        /// <summary>
        /// Null until LocalizedPath is first read; after that a new audioClipPathPrefix moves only
        /// the root folder, not the language folder.
        /// </summary>
        public string? s_localization_audio_path;

        public bool? muteSoundEffectCache;

        public bool? muteBackgroundCache;

        public OnMuteDelegate? OnMuteCallback;

        public VeskSound2D? s_instance;

        public string audioClipPathPrefix = "Audio/";

        public bool isLoadFromResources = true;

        public AudioClipLoader? LoadAudioClipDelegate;

        public AudioClipLoader? TryLoadAudioClipDelegate;
    }

    /// <summary>
    /// Looked up anew on each use, so it follows a change of World.Current.
    /// </summary>
    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
