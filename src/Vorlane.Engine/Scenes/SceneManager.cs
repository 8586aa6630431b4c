using Vorlane.Engine.Core;

namespace Vorlane.Engine.Scenes;

/// <summary>Builds scenes by name; loading one destroys every object not marked to survive.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private string? pendingLoad;

    internal SceneManager(World world) => this.world = world;

    /// <summary>The name of the scene loaded last, or empty before the first load.</summary>
    public string ActiveScene { get; private set; } = string.Empty;

    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Whether <paramref name="build"/> is what builds the scene <paramref name="name"/> now.</summary>
    public bool IsBuiltBy(string name, Action<World> build) => builders.TryGetValue(name, out var current) && current == build;

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Asks for a scene to be loaded at the end of this frame; an unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.Error($"scene not found: {name}");
            return;
        }

        pendingLoad = name;
    }

    /// <summary>Loads a scene at once; the host uses it for the first scene.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            world.Log.Error($"scene not found: {name}");
            return;
        }

        pendingLoad = null;
        var roots = world.Objects.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && !roots[i].SurvivesSceneLoad)
            {
                SceneObject.DestroyImmediate(roots[i]);
            }
        }

        world.Lifecycle.FlushDestroys();
        ActiveScene = name;
        LoadCount++;
        world.Log.Info($"scene loaded: {name}");
        build(world);
        SceneLoaded?.Invoke(name);
    }

    internal void ProcessPendingLoad()
    {
        if (pendingLoad is { } name)
        {
            LoadNow(name);
        }
    }
}
