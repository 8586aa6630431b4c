using Vorlane.Engine.Core;

namespace Vorlane.Game.Sound;

/// <summary>Lets the world load the sound table by resource path and installs the sound output; sound files come with the engine's standard setup.</summary>
public static class SoundInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Resources.RegisterFileLoader(".json", SoundTemplateData.ReadFile);
        world.Services.Register<IGameSounds>(new GameSoundOutput());
    }

    /// <summary>Adds the sound engine to the object that lives for the whole run.</summary>
    public static VeskSound2D AddEngine(SceneObject bootObject)
    {
        ArgumentNullException.ThrowIfNull(bootObject);
        return bootObject.GetComponent<VeskSound2D>() ?? bootObject.AddComponent<VeskSound2D>();
    }
}
