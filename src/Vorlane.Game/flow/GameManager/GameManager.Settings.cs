using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Flow;

// The player's vibration, sound and music switches. Sound and music live in the sound facade, which mirrors
// them into the sound engine's mute flags; vibration is stored here, inverted (1 = off).
public sealed partial class GameManager
{
    public const string VibrateKey = ProfileKeys.Vibrate;

    /// <summary>The sound effects switch.</summary>
    public static bool Sound
    {
        get => GameSound.Sound;
        set => GameSound.Sound = value;
    }

    /// <summary>The music switch.</summary>
    public static bool Music
    {
        get => GameSound.Music;
        set => GameSound.Music = value;
    }

    /// <summary>Reads the three switches; the first level scene of the process calls it.</summary>
    public static void InitSettings()
    {
        Vibrate = Engine.Core.World.Current.Store.GetInt(VibrateKey, 0) == 0;
        GameSound.InitSettings();
    }

    /// <summary>Toggles vibration; the stored value becomes the inverse of the new state.</summary>
    public static bool SetVibrate()
    {
        Engine.Core.World.Current.Store.SetInt(VibrateKey, Vibrate ? 1 : 0);
        Vibrate = !Vibrate;
        return Vibrate;
    }

    /// <summary>Toggles sound effects: those playing go on, new ones follow the switch.</summary>
    public static bool SetSound() => GameSound.SetSound();

    /// <summary>Toggles music: the music channel goes silent or is heard again at once, from where it has got to.</summary>
    public static bool SetMusic() => GameSound.SetMusic();
}
