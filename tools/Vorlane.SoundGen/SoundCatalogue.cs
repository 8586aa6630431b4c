/*
 * Clips pairs each file name with a delegate that renders it, and Rows describes how the game's
 * table refers to those files. Program walks Clips to write the WAV files and serialises Rows to
 * JSON. The two lists are joined only by the clip names typed in both, so a renamed clip must be
 * changed in its row as well.
 */
namespace Vorlane.SoundGen;

/// <summary>Every clip the game ships, by file name, and the sound table rows that play them.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Listing the clips renders nothing; the work happens when a delegate is invoked, which lets
    /// --only skip the others cheaply. File names must be unique, because a repeated one would
    /// overwrite the earlier WAV.
    /// </summary>
    public static IEnumerable<(string File, Func<Sound> Render)> Clips()
    {
        yield return Mono("skirt_1", () => FabricSounds.Skirt(11, 0.36, 500, 1600));
        yield return Mono("skirt_2", () => FabricSounds.Skirt(12, 0.42, 450, 1400));
        yield return Mono("skirt_3", () => FabricSounds.Skirt(13, 0.32, 600, 1900));
        yield return Mono("box_1", () => WoodSounds.Box(21, 380));
        yield return Mono("box_2", () => WoodSounds.Box(22, 420));
        yield return Mono("box_3", () => WoodSounds.Box(23, 340));
        yield return Mono("trousers_1", () => FabricSounds.Trousers(31, 0.085, 95));
        yield return Mono("trousers_2", () => FabricSounds.Trousers(32, 0.105, 85));
        // Each pair of notes is a fifth apart: G5 is MIDI 79 and D6 is 86, seven semitones higher.
        yield return Mono("currency_1", () => ChimeSounds.Currency("G5", "D6"));
        yield return Mono("currency_2", () => ChimeSounds.Currency("A5", "E6"));
        yield return Mono("currency_3", () => ChimeSounds.Currency("C6", "G6"));
        // A sound with its own row, SFX:currency4, not a fourth variant of SFX:currency, hence no
        // underscore.
        yield return Mono("currency4", ChimeSounds.Currency4);
        yield return Mono("getcash_1", () => ChimeSounds.GetCash(41, 16, 0.8));
        yield return Mono("getcash_2", () => ChimeSounds.GetCash(42, 14, 0.7));
        yield return Mono("button", UiSounds.Button);
        yield return Mono("drawer_1", () => WoodSounds.Drawer(51, 0.42, 0.7));
        yield return Mono("drawer_2", () => WoodSounds.Drawer(52, 0.34, 1.0));
        // These are wardrobe door sounds despite the name; garments use the trousers clips.
        yield return Mono("pants_1", () => WoodSounds.Door(61, 0.55, 38, 95, closing: false));
        yield return Mono("pants_2", () => WoodSounds.Door(62, 0.45, 30, 75, closing: true));
        yield return Mono("basketup_1", () => FabricSounds.BasketUp(71, 0.42));
        yield return Mono("basketup_2", () => FabricSounds.BasketUp(72, 0.38));
        yield return Mono("stars_1", () => ChimeSounds.Stars(81, "C6"));
        yield return Mono("stars_2", () => ChimeSounds.Stars(82, "D6"));
        yield return Mono("progress", () => UiSounds.Progress(91));
        yield return Mono("open", () => UiSounds.Open(92));
        // Built without Mono because it has two channels; the samples must be interleaved left and
        // right for the length and the WAV to come out right.
        yield return ("fireworks", () => new Sound("fireworks", Celebration.Fireworks(101), Dsp.Rate, 2));
        yield return Mono("encourage", ChimeSounds.Encourage);
        yield return Mono("storebutton", () => ChimeSounds.StoreButton(111));
        // Carries the renderer's own rate, 22050, since labelling it with another would shift
        // pitch and length. The 60 s loop comes to 60 x 22050 x 2 = 2,646,000 samples. Program's
        // loop check opens bg.wav by this name.
        yield return ("bg", () => new Sound("bg", new MusicRenderer(121).Render(), MusicRenderer.Rate, 2));
    }

    /// <summary>The sound table, fields in the table's order: key, remark, the two exclusion lists, clips, delay, loop, volume.</summary>
    public static IEnumerable<TableRow> Rows()
    {
        yield return new("BGM:bg", "level music, a calm 60 s loop", "", "", "bg", 0, true, 0.45f);
        yield return new("Common:button", "every button and toggle click", "", "", "button", 0, false, 1f);
        yield return new("SFX:fireworks", "level complete: cheer and fireworks", "", "", "fireworks", 0, false, 0.9f);
        // Several clips for one key are joined with colons, each spelled as in Clips and without
        // the extension.
        yield return new("SFX:getcash", "cash pay-out starts", "", "", "getcash_1:getcash_2", 0, false, 0.75f);
        yield return new("SFX:encourage", "encouragement picture", "", "", "encourage", 0, false, 0.8f);
        yield return new("SFX:Open", "success panel opens", "", "", "open", 0, false, 0.7f);
        yield return new("SFX:progress", "success gauge starts to fill", "", "", "progress", 0, false, 0.55f);
        yield return new("SFX:stars", "a success star lights", "", "", "stars_1:stars_2", 0, false, 0.8f);
        yield return new("SFX:storebutton", "store item bought", "", "", "storebutton", 0, false, 1f);
        yield return new("SFX:skirt", "soft garment placed or taken back", "", "", "skirt_1:skirt_2:skirt_3", 0, false, 0.9f);
        yield return new("SFX:box", "box placed or taken back", "", "", "box_1:box_2:box_3", 0, false, 0.65f);
        yield return new("SFX:trousers", "trousers placed or taken back", "", "", "trousers_1:trousers_2", 0, false, 0.9f);
        yield return new("SFX:currency", "other items placed; mannequin underwear", "", "", "currency_1:currency_2:currency_3", 0, false, 0.55f);
        yield return new("SFX:drawer", "drawer wardrobe opens or closes", "", "", "drawer_1:drawer_2", 0, false, 0.8f);
        yield return new("SFX:pants", "wardrobe door opens or closes", "", "", "pants_1:pants_2", 0, false, 0.8f);
        // The first exclusion list holds the row's own key, so the two spellings must change
        // together.
        yield return new("SFX:Basketup", "basket selected; never restarts over itself", "SFX:Basketup", "", "basketup_1:basketup_2", 0, false, 1f);
        yield return new("SFX:currency4", "lipstick colour chosen", "", "", "currency4", 0, false, 0.7f);
    }

    /// <summary>
    /// The inner lambda delays render until the clip is wanted, and one name serves as both file
    /// name and Sound name. The samples must have been made at Dsp.Rate.
    /// </summary>
    private static (string, Func<Sound>) Mono(string file, Func<float[]> render) => (file, () => new Sound(file, render(), Dsp.Rate, 1));
}
