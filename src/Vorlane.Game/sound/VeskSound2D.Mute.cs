/*
 * Keeps three mute switches in the world's store as 0 or 1 and applies them to the sound. The
 * global switch works through the listener's volume and is read from the store on each get, while
 * the effect and music switches are answered from per-world caches after the first read. Awake
 * applies the global and music switches when the engine starts, and PlaySoundEffect3D asks the
 * effect switch before it loads a clip.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Sound;

public sealed partial class VeskSound2D
{
    public const string MuteKey = "isSound2DMute";
    public const string MuteSoundEffectKey = "isSound2DMuteSoundEffect";
    public const string MuteBackgroundKey = "isSound2DMuteBackground";

    private static bool? muteSoundEffectCache
    {
        get => Run.muteSoundEffectCache;
        set => Run.muteSoundEffectCache = value;
    }

    private static bool? muteBackgroundCache
    {
        get => Run.muteBackgroundCache;
        set => Run.muteBackgroundCache = value;
    }

    /// <summary>Raised with the new value whenever the global mute is set.</summary>
    public static event OnMuteDelegate? OnMuteCallback
    {
        add => Run.OnMuteCallback += value;
        remove => Run.OnMuteCallback -= value;
    }

    /// <summary>Silences everything through the listener; read from the store each time.</summary>
    public static bool Mute
    {
        get => StoreWorld() is { } world && world.Store.GetInt(MuteKey) == 1;
        set
        {
            var world = StoreWorld();
            if (world is null)
            {
                return;
            }

            // Saved before the callback runs, so a handler that reads Mute back gets the new
            // value.
            Save(world, MuteKey, value);
            AudioSystem.For(world).ListenerVolume = value ? 0f : 1f;
            Run.OnMuteCallback?.Invoke(value);
        }
    }

    /// <summary>New effects are refused while set; effects already playing go on.</summary>
    public static bool MuteSoundEffect
    {
        // The cache keeps a false as well as a true, so a later change made straight in the store
        // is not seen here.
        get => muteSoundEffectCache ??= StoreWorld() is { } world && world.Store.GetInt(MuteSoundEffectKey) == 1;
        set
        {
            muteSoundEffectCache = value;
            if (StoreWorld() is { } world)
            {
                Save(world, MuteSoundEffectKey, value);
            }
        }
    }

    /// <summary>Mutes the music channel at once; the music keeps running silently.</summary>
    public static bool MuteBackground
    {
        get => muteBackgroundCache ??= StoreWorld() is { } world && world.Store.GetInt(MuteBackgroundKey) == 1;
        set
        {
            muteBackgroundCache = value;
            if (StoreWorld() is { } world)
            {
                Save(world, MuteBackgroundKey, value);
            }

            // Without a music channel only the cache and the store change; Awake applies the
            // switch when it creates the channel.
            if (Instance?.m_bgAudioSource is { } background)
            {
                background.Mute = value;
            }
        }
    }

    /// <summary>
    /// A live engine's own world comes first; the current world serves when there is no engine yet.
    /// </summary>
    private static World? StoreWorld() => Instance?.World ?? (World.HasCurrent ? World.Current : null);

    private static void Save(World world, string key, bool value)
    {
        world.Store.SetInt(key, value ? 1 : 0);
        world.Store.Flush();
    }
}
