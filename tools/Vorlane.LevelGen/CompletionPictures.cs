using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.FurnitureGen.Preview;
using Vorlane.Game.Boot;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;

namespace Vorlane.LevelGen;

/// <summary>
/// Draws each level's completion picture: the level is built by the game's own preview scene with the solver's
/// order played into its wardrobes, and its furniture (the wardrobes and the units they stand in, without the room),
/// finished and full and with its locks taken off, is drawn offscreen.
/// </summary>
public static class CompletionPictures
{
    private const int Side = 512;

    private static readonly Color Background = Color.FromHex("#F6EDE4");

    public static IEnumerable<string> Draw(string contentRoot, IEnumerable<int> levels)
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
        foreach (var level in levels)
        {
            Environment.SetEnvironmentVariable(LevelPreview.LevelVariable, LevelPlan.PathOf(level));
            Environment.SetEnvironmentVariable(LevelPreview.FillVariable, "1");
            world.Scenes.LoadNow(LevelPreview.SceneName);
            host.Step(30);
            var preview = world.Objects.Find(LevelPreview.SceneName)?.GetComponent<LevelPreview>();
            var wardrobes = preview?.Level?.Transform.Find(LevelController.WardrobesName);
            if (wardrobes is null)
            {
                yield return $"level {level}: the preview built no wardrobes";
                continue;
            }

            ShowInside(wardrobes.SceneObject);
            Unlock(wardrobes.SceneObject);

            // The wardrobes in the units they stand in, without the room.
            var triangles = SceneTriangles.Of(wardrobes.SceneObject);
            if (preview?.Level?.Transform.Find(LevelBuilder.FurnitureName) is { } furniture)
            {
                triangles.AddRange(SceneTriangles.Of(furniture.SceneObject));
            }

            var picture = new SoftwareRasterizer(Side, Side, -12f, 30f).Render(triangles, Background);
            var file = Path.Combine(contentRoot, LevelPlan.PictureOf(level) + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            PngFile.Write(file, picture);
            yield return $"level {level}: drew {file}";
        }
    }

    // A finished level has no locks left: its video and task locks are taken off.
    private static void Unlock(SceneObject wardrobes)
    {
        foreach (var wardrobe in wardrobes.GetComponentsInChildren<WardrobeBase>(includeInactive: false))
        {
            wardrobe.lockObj?.SetActive(false);
            wardrobe.money?.SetActive(false);
        }
    }

    // A finished level is shown with its cabinets' doors away, so what was put inside can be seen.
    private static void ShowInside(SceneObject furniture)
    {
        foreach (var part in furniture.GetComponentsInChildren<Transform>(includeInactive: false))
        {
            if (part.Name.StartsWith("door_", StringComparison.Ordinal))
            {
                part.SceneObject.SetActive(false);
            }
        }
    }
}
