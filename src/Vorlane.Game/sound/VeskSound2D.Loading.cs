using System.Collections;
using Vorlane.Engine.Audio;

namespace Vorlane.Game.Sound;

public sealed partial class VeskSound2D
{
    private static string? s_localization_audio_path
    {
        get => Run.s_localization_audio_path;
        set => Run.s_localization_audio_path = value;
    }

    /// <summary>"Audio/" + the language name + "/", fixed the first time a clip is loaded.</summary>
    public static string LocalizedPath => s_localization_audio_path ??= audioClipPathPrefix + SoundLanguage.Name + "/";

    /// <summary>Finds a clip by name: in the language folder first, then in the root folder.</summary>
    public static AudioClip? LoadAudioClip(string name)
    {
        if (Instance is not { } engine)
        {
            return null;
        }

        var localized = LocalizedPath + name;
        var plain = audioClipPathPrefix + name;
        if (!isLoadFromResources)
        {
            return LoadAudioClipDelegate is { } load ? load(localized) ?? load(plain) : null;
        }

        var resources = engine.World.Resources;
        return resources.TryLoad<AudioClip>(localized, out var found) || resources.TryLoad(plain, out found) ? found : null;
    }

    /// <summary>Loads a clip and hands it over once its data is ready; clips here are decoded on load, so at once.</summary>
    public static IEnumerator LoadAudioClip(string name, Action<AudioClip?> onLoaded)
    {
        var clip = LoadAudioClip(name);
        onLoaded(clip);
        yield break;
    }

    /// <summary>Asks only the alternative loader; null when there is none.</summary>
    public static AudioClip? TryLoadAudioClip(string name)
    {
        if (TryLoadAudioClipDelegate is not { } load)
        {
            return null;
        }

        return load(LocalizedPath + name) ?? load(audioClipPathPrefix + name);
    }
}
