using Vorlane.Engine.Core;

namespace Vorlane.Engine.Resources;

/// <summary>
/// Everything authored is reached by a resource path: registered factories first, then files
/// under the content folder read by a loader for the asked type. A missing path is logged and
/// answered with null.
/// </summary>
public sealed class ResourceStore
{
    private readonly World world;
    private readonly Dictionary<(string Path, Type Type), Func<object?>> factories = new();
    private readonly Dictionary<(string Path, Type Type), object?> cache = new();
    private readonly List<FileLoader> fileLoaders = new();
    private readonly Dictionary<string, Func<World, SceneObject>> templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);

    // A bad file is asked for again whenever a table finds itself empty; its error is worth one line, not one per ask.
    private readonly HashSet<string> reportedBadFiles = new(StringComparer.Ordinal);
    private SceneObject? templateShelf;

    internal ResourceStore(World world) => this.world = world;

    internal Transform? TemplateShelfWhileBuilding { get; private set; }

    /// <summary>The folder that authored files are read from, or null when the game runs on registered resources only.</summary>
    public string? ContentRoot { get; set; }

    /// <summary>
    /// Whether loaders that can put off decoding a file until it is used (pictures) decode it as they read it. A
    /// window draws what it loads soon after, so it decodes while loading (on the installing worker, behind the
    /// loading screen) rather than in the first frame; a headless run draws nothing and leaves it off.
    /// </summary>
    public bool DecodeOnLoad { get; set; }

    /// <summary>Registers an asset made on first load; the result is cached.</summary>
    public void Register<T>(string path, Func<T?> factory) where T : class
    {
        factories[(path, typeof(T))] = factory;
        cache.Remove((path, typeof(T)));
    }

    /// <summary>Registers a ready asset.</summary>
    public void Add<T>(string path, T asset) where T : class => Register(path, () => asset);

    /// <summary>Reads files of one extension (with the dot, such as ".json") as assets of type T.</summary>
    public void RegisterFileLoader<T>(string extension, Func<string, T?> load) where T : class =>
        fileLoaders.Add(new FileLoader(typeof(T), extension, file => load(file)));

    /// <summary>Registers the builder of a template object; instantiating it gives a fresh copy.</summary>
    public void RegisterTemplate(string path, Func<World, SceneObject> build)
    {
        templateBuilders[path] = build;
        if (templates.Remove(path, out var old))
        {
            SceneObject.DestroyImmediate(old);
        }
    }

    public bool Exists<T>(string path) where T : class => TryLoad<T>(path, out _);

    /// <summary>Loads an asset by path; logs "resource not found: " with the path and answers null when there is none.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (TryLoad<T>(path, out var asset))
        {
            return asset;
        }

        world.Log.Warning($"resource not found: {path}");
        return null;
    }

    /// <summary>Loads an asset without logging when it is missing.</summary>
    public bool TryLoad<T>(string path, out T? asset) where T : class
    {
        var found = TryLoad(typeof(T), path, out var made);
        asset = made as T;
        return found && asset is not null;
    }

    /// <summary>
    /// Loads an asset without keeping it, for big ones shown now and then (a preview clip): once its user lets go it
    /// can be collected. One already kept is answered from the cache; a missing one is not logged.
    /// </summary>
    public bool TryLoadUncached<T>(string path, out T? asset) where T : class
    {
        var key = (path, typeof(T));
        var made = cache.TryGetValue(key, out var cached) ? cached
            : factories.TryGetValue(key, out var factory) ? factory()
            : LoadFromFile(path, typeof(T));
        asset = made as T;
        return asset is not null;
    }

    /// <summary>Loads an asset of a type known only at run time, such as a field's type in a template file.</summary>
    public object? Load(Type type, string path)
    {
        if (TryLoad(type, path, out var asset))
        {
            return asset;
        }

        world.Log.Warning($"resource not found: {path}");
        return null;
    }

    public bool TryLoad(Type type, string path, out object? asset)
    {
        if (type == typeof(SceneObject))
        {
            asset = GetTemplate(path);
            return asset is not null;
        }

        var key = (path, type);
        if (cache.TryGetValue(key, out var cached))
        {
            asset = cached;
            return asset is not null;
        }

        var made = factories.TryGetValue(key, out var factory) ? factory() : LoadFromFile(path, type);
        if (made is not null)
        {
            cache[key] = made;
        }

        asset = made;
        return asset is not null;
    }

    /// <summary>The assets kept in the cache, for measuring what a run holds.</summary>
    public IEnumerable<object> CachedAssets => cache.Values.OfType<object>();

    /// <summary>The paths of the templates built so far and still kept.</summary>
    public IEnumerable<string> TemplatePaths => templates.Keys;

    /// <summary>
    /// Forgets a built template and destroys it, so what only it held can be collected; copies already made
    /// keep working, and the next request builds it again. False when none was kept under the path.
    /// </summary>
    public bool ReleaseTemplate(string path)
    {
        if (!templates.Remove(path, out var template))
        {
            return false;
        }

        SceneObject.DestroyImmediate(template);
        return true;
    }

    /// <summary>Makes a fresh copy of a template under a parent, at zero local position with no rotation.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var template = GetTemplate(path);
        if (template is null)
        {
            world.Log.Warning($"resource not found: {path}");
            return null;
        }

        var copy = SceneObject.Instantiate(template, parent, keepLocalPose: false);
        copy.SurvivesSceneLoad = false;
        if (parent is null)
        {
            copy.Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        }

        return copy;
    }

    /// <summary>The full path of a content file, or null when the path would leave the content folder or cannot name a file (a NUL in it).</summary>
    public string? ContentFile(string relative)
    {
        if (ContentRoot is null || relative.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(relative))
        {
            return null;
        }

        var root = Path.GetFullPath(ContentRoot);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    private SceneObject? GetTemplate(string path)
    {
        if (templates.TryGetValue(path, out var existing) && !existing.IsDestroyed)
        {
            return existing;
        }

        SceneObject? built = null;
        var shelf = Shelf().Transform;
        var outer = TemplateShelfWhileBuilding;
        TemplateShelfWhileBuilding = shelf;
        try
        {
            if (templateBuilders.TryGetValue(path, out var build))
            {
                built = build(world);
            }
            else if (LoadFromFile(path, typeof(SceneObject)) is SceneObject fromFile)
            {
                built = fromFile;
            }
        }
        finally
        {
            TemplateShelfWhileBuilding = outer;
        }

        if (built is null)
        {
            return null;
        }

        built.Transform.SetParent(shelf, keepWorld: false);
        templates[path] = built;
        return built;
    }

    // Templates wait on an inactive shelf that outlives scenes, so their behaviours never run.
    private SceneObject Shelf()
    {
        if (templateShelf is null || templateShelf.IsDestroyed)
        {
            templateShelf = new SceneObject(world, "[Templates]") { SurvivesSceneLoad = true };
            templateShelf.SetActive(false);
        }

        return templateShelf;
    }

    private object? LoadFromFile(string path, Type type)
    {
        if (path.Contains('\0', StringComparison.Ordinal))
        {
            var line = $"resource path \"{path.Replace("\0", "\\0", StringComparison.Ordinal)}\" holds a NUL character and names no file";
            world.Log.Write(reportedBadFiles.Add(line) ? Logging.LogLevel.Error : Logging.LogLevel.Debug, line);
            return null;
        }

        foreach (var loader in fileLoaders)
        {
            if (!type.IsAssignableFrom(loader.Type))
            {
                continue;
            }

            var file = ContentFile(path + loader.Extension);
            if (file is null || !File.Exists(file))
            {
                continue;
            }

            try
            {
                var asset = loader.Load(file);
                if (asset is not null)
                {
                    return asset;
                }
            }
            catch (Exception error) when (IsBadFile(error))
            {
                // The file is skipped; whoever asked gets null and runs on its defaults.
                var line = $"resource {path} could not be read from {file}: {error.Message}";
                world.Log.Write(reportedBadFiles.Add(line) ? Logging.LogLevel.Error : Logging.LogLevel.Debug, line);
            }
        }

        return null;
    }

    // What a loader throws for a file it cannot read: bad JSON, bad text (invalid UTF-8, a lone surrogate), wrong
    // kinds of values, numbers out of range. A fault in the loader itself (null reference and the like) still surfaces.
    private static bool IsBadFile(Exception error) =>
        error is IOException or UnauthorizedAccessException or FormatException or InvalidDataException
            or System.Text.Json.JsonException or InvalidOperationException or ArgumentException or OverflowException
            or KeyNotFoundException or InvalidCastException;

    private sealed record FileLoader(Type Type, string Extension, Func<string, object?> Load);
}
