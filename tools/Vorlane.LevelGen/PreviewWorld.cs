using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.FurnitureGen.Preview;
using Vorlane.Game.Boot;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;

namespace Vorlane.LevelGen;

/// <summary>The game's level preview scene run headless for the drawing tools: a level built, filled and drawn without its room.</summary>
public static class PreviewWorld
{
    public static (HeadlessHost Host, World World) Start(string contentRoot)
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Resources.ContentRoot = contentRoot;
        EngineSetup.InstallStandard(world);
        GameBootstrap.Install(world);
        if (!world.Scenes.Exists(LevelPreview.SceneName))
        {
            LevelFilesInstaller.Install(world);
        }

        ApplicationScene.DoInit();
        return (host, world);
    }

    /// <summary>Opens the preview of a level with <paramref name="fill"/> of the solver's order placed; answers its wardrobes' root.</summary>
    public static (LevelPreview? Preview, SceneObject? Wardrobes) Open(HeadlessHost host, World world, string path, float fill)
    {
        Environment.SetEnvironmentVariable(LevelPreview.LevelVariable, path);
        Environment.SetEnvironmentVariable(LevelPreview.FillVariable, fill.ToString(System.Globalization.CultureInfo.InvariantCulture));
        world.Scenes.LoadNow(LevelPreview.SceneName);
        host.Step(30);
        var preview = world.Objects.Find(LevelPreview.SceneName)?.GetComponent<LevelPreview>();
        return (preview, preview?.Level?.Transform.Find(LevelController.WardrobesName)?.SceneObject);
    }

    /// <summary>
    /// A finished level has no locks left: its video and task locks are taken off, and its cabinets' doors are away,
    /// so what was put inside can be seen.
    /// </summary>
    public static void Unlock(SceneObject wardrobes)
    {
        foreach (var part in wardrobes.GetComponentsInChildren<Transform>(includeInactive: false))
        {
            if (part.Name.StartsWith("door_", StringComparison.Ordinal))
            {
                part.SceneObject.SetActive(false);
            }
        }

        foreach (var wardrobe in wardrobes.GetComponentsInChildren<WardrobeBase>(includeInactive: false))
        {
            wardrobe.lockObj?.SetActive(false);
            wardrobe.money?.SetActive(false);
        }
    }

    /// <summary>The wardrobes in the units they stand in, without the room.</summary>
    public static List<PreviewTriangle> Triangles(LevelPreview preview)
    {
        var triangles = new List<PreviewTriangle>();
        if (preview.Level?.Transform.Find(LevelController.WardrobesName) is { } wardrobes)
        {
            triangles.AddRange(SceneTriangles.Of(wardrobes.SceneObject));
        }

        if (preview.Level?.Transform.Find(LevelBuilder.FurnitureName) is { } furniture)
        {
            triangles.AddRange(SceneTriangles.Of(furniture.SceneObject));
        }

        return triangles;
    }
}
