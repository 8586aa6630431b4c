using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// A review scene of one level as the player sees it: the level named by VORLANE_PREVIEW_LEVEL (a template path
/// or a bare name; level1_b by default) under the game's camera at its overview, or looking into wardrobe
/// VORLANE_PREVIEW_WARDROBE (1-based), with VORLANE_PREVIEW_FILL (0 to 1) of each wardrobe's share of a
/// solution already placed.
/// </summary>
public sealed class LevelPreview : Behaviour
{
    public const string SceneName = "LevelPreview";
    public const string LevelVariable = "VORLANE_PREVIEW_LEVEL";
    public const string WardrobeVariable = "VORLANE_PREVIEW_WARDROBE";
    public const string FillVariable = "VORLANE_PREVIEW_FILL";
    public const string DefaultLevel = "Prefabs/LevelB/level1_b";

    private static readonly string[] Folders = ["Prefabs/LevelB/", "Prefabs/NewPrincessLevel/", "Prefabs/LevelD/", "Prefabs/SpecialLevel/", "Prefabs/PrincessLevel/", "Prefabs/Level/"];

    public string levelPath = DefaultLevel;

    /// <summary>The wardrobe to look into, 1-based; 0 for the overview.</summary>
    public int wardrobeNumber;

    public float fill;

    public LevelController? Level { get; private set; }

    public Camera? View { get; private set; }

    public static void Build(World world)
    {
        if (!world.Resources.Exists<ItemsTemplateData>(ItemsTemplateData.ResourcePath))
        {
            // Run on its own, the scene may come before the shell has taught the store to read tables.
            ConfigLoaders.Register(world.Resources);
        }

        var holder = new SceneObject(world, SceneName);
        holder.SetActive(false);
        var preview = holder.AddComponent<LevelPreview>();
        preview.levelPath = Resolve(world, Environment.GetEnvironmentVariable(LevelVariable));
        preview.wardrobeNumber = int.TryParse(Environment.GetEnvironmentVariable(WardrobeVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        preview.fill = float.TryParse(Environment.GetEnvironmentVariable(FillVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out var share) ? Math.Clamp(share, 0f, 1f) : 0f;
        holder.SetActive(true);
    }

    /// <summary>A template path as given, or a bare level name found in the level folders.</summary>
    public static string Resolve(World world, string? given)
    {
        if (string.IsNullOrWhiteSpace(given))
        {
            return DefaultLevel;
        }

        if (given.Contains('/', StringComparison.Ordinal))
        {
            return given;
        }

        foreach (var folder in Folders)
        {
            if (world.Resources.ContentFile(folder + given + LevelFile.Extension) is { } file && File.Exists(file))
            {
                return folder + given;
            }
        }

        return given;
    }

    protected override void Awake()
    {
        var cameraObject = new SceneObject(World, "Main Camera") { Tag = Camera.MainCameraTag };
        View = cameraObject.AddComponent<Camera>();
        View.Depth = -5f;
        View.FarClip = 300f;
        View.BackgroundColor = new Vector4(0.97f, 0.92f, 0.9f, 1f);

        var manager = new SceneObject(World, "GameManager").AddComponent<GameManager>();
        manager.camera = View;
        var level = World.Resources.Instantiate(levelPath);
        Level = level?.GetComponent<LevelController>();
        if (Level is null)
        {
            World.Log.Error($"level preview: no level at {levelPath}");
            return;
        }

        manager.levelController = Level;
        Level.Init();
        Level.SetCamera(View);
        Level.basketController?.Init();
    }

    protected override void Start()
    {
        if (Level is not null)
        {
            StartRoutine(Show(Level));
        }
    }

    private IEnumerator Show(LevelController level)
    {
        // The wardrobes build their grids when they first run.
        yield return null;
        if (fill > 0f)
        {
            Fill(level);
        }

        if (wardrobeNumber < 1 || wardrobeNumber > level.wardrobes.Count)
        {
            level.OpenWardrobeDoor(null);
            yield break;
        }

        level.basketController?.MoveInOutScreen(true, 0f, true);
        CameraMoves.Place(View!, level.closeSettings);
        level.SetState(LevelState.Idle);
        level.wardrobes[wardrobeNumber - 1].OpenWardrobe(true);
    }

    private void Fill(LevelController level)
    {
        var file = LevelFile.Read(World.Resources.ContentFile(levelPath + LevelFile.Extension)!);
        var solution = LevelSolver.Solve(file, LevelTables.FromWorld(World));
        World.Log.Info($"level preview: {file.Name} {solution}");
        foreach (var group in solution.Placements.GroupBy(p => p.Wardrobe))
        {
            var steps = group.ToList();
            foreach (var step in steps.Take((int)MathF.Round(steps.Count * fill)))
            {
                LevelReplay.Place(level, step);
            }
        }

        level.ClearSelect();
    }
}
