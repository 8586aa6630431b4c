using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

/// <summary>
/// A wardrobe level scene as authored: the object with the game manager, the 3D level root, the level camera
/// with its lights, the basket camera and the HUD canvas. The manager then builds the saved level in it.
/// </summary>
public static class LevelScene
{
    public const string ManagerName = "GameManager";
    public const string GameRootName = "Game";
    public const string BasketCameraName = "BasketCamera";

    public static readonly Vector4 GameBackground = new(0.98f, 0.91f, 0.93f, 1f);
    public static readonly Vector4 PrincessBackground = new(0.95f, 0.9f, 0.99f, 1f);

    /// <summary>The bonus scenes whose level is a wardrobe level, played by the game manager.</summary>
    public static readonly IReadOnlyList<int> BonusWardrobeScenes = [2, 3, 4, 6, 7];

    public static GameManager Build(World world, bool princess) => Build(world, princess, specialKey: 0);

    /// <summary>A bonus wardrobe scene: the manager is set to play special level <paramref name="specialKey"/>.</summary>
    public static GameManager BuildSpecial(World world, int specialKey) => Build(world, princess: false, specialKey);

    private static GameManager Build(World world, bool princess, int specialKey)
    {
        ArgumentNullException.ThrowIfNull(world);
        var holder = new SceneObject(world, ManagerName);
        holder.SetActive(false);
        var manager = holder.AddComponent<GameManager>();
        holder.AddComponent<KeyShortcuts>();
        holder.AddComponent<Hint.HintDriver>();
        holder.AddComponent<Keyboard.KeyboardPlay>();
        holder.AddComponent<StartScreenLog>();
        manager.princess = princess;
        manager.special = specialKey != 0;
        manager.specialKey = specialKey;
        manager.game = new SceneObject(world, GameRootName);
        if (manager.special)
        {
            HoldSpecialLevel(world, manager.game, specialKey);
        }

        manager.camera = MainCamera(world, princess);
        manager.basketCamera = BasketCamera(world);
        var lights = new[]
        {
            AddLight(world, "Key Light", new Vector3(38f, -28f, 0f), new Color(1f, 0.95f, 0.88f), 1.05f),
            AddLight(world, "Fill Light", new Vector3(18f, 48f, 0f), new Color(0.86f, 0.88f, 1f), 0.45f),
        };
        var hud = world.Resources.Instantiate(GameHud.TemplatePath)?.GetComponent<GameHud>();
        if (hud is null)
        {
            world.Log.Error("the level HUD is missing: " + GameHud.TemplatePath);
        }
        else
        {
            manager.UseHud(hud);
        }

        holder.SetActive(true);
        manager.OnSceneCreated();

        // A level lit by its own room keeps the scene's lights off.
        if (manager.levelController?.SceneObject.GetComponentsInChildren<Light>().Count > 0)
        {
            foreach (var light in lights)
            {
                light.Enabled = false;
            }
        }

        return manager;
    }

    // Every bonus scene but 3 holds its level as authored (scene 3 makes its own from a template): the level
    // object stands under the game root, named as the manager looks for it.
    private static void HoldSpecialLevel(World world, SceneObject game, int specialKey)
    {
        if (specialKey == 3)
        {
            return;
        }

        var path = LevelPaths.Special(specialKey);
        var level = world.Resources.Instantiate(path, game.Transform);
        if (level is null)
        {
            world.Log.Error("the bonus scene's level is missing: " + path);
            return;
        }

        level.Name = LevelPaths.SpecialObjectName(specialKey);
    }

    private static Camera MainCamera(World world, bool princess)
    {
        var cameraObject = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = -5f;
        camera.FarClip = 300f;
        camera.BackgroundColor = princess ? PrincessBackground : GameBackground;
        return camera;
    }

    // Drawn into the HUD's basket picture, so it clears to nothing and sees only as far as the row; it
    // stays off until a level without a camera of its own takes it, or it would draw over the screen.
    private static Camera BasketCamera(World world)
    {
        var cameraObject = new SceneObject(world, BasketCameraName);
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Vector4.Zero;
        camera.FarClip = 80f;
        return camera;
    }

    private static Light AddLight(World world, string name, Vector3 angles, Color color, float intensity)
    {
        var lightObject = new SceneObject(world, name);
        lightObject.Transform.LocalEulerAngles = angles;
        var light = lightObject.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }
}
