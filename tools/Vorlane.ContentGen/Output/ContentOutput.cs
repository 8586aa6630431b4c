using Vorlane.ContentGen.Geometry;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.ContentGen.Output;

/// <summary>
/// Writes generated files under the content folder by resource path. Meshes and materials under free paths are
/// shared when their content repeats; a path written twice with different content is a generator bug. At the end,
/// files of the generated kinds left over from earlier runs in the same folders are removed.
/// </summary>
public sealed class ContentOutput
{
    private static readonly string[] GeneratedEndings = [MeshFile.Extension, MaterialFile.Extension, PrefabFile.Extension, SpriteFile.Extension, PngFile.Extension];

    private readonly Dictionary<string, string> written = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> sharedByContent = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    public ContentOutput(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public int FileCount => written.Count;

    public bool Has(string file) => written.ContainsKey(file);

    public bool HasMesh(string path) => meshes.ContainsKey(path);

    public bool HasMaterial(string path) => materials.ContainsKey(path);

    public Mesh LoadedMesh(string path) => meshes[path];

    public Material LoadedMaterial(string path) => materials[path];

    public Texture? LoadedTexture(string path) => textures.GetValueOrDefault(path);

    /// <summary>Writes a mesh at a path the game computes; it must be exactly there.</summary>
    public string Mesh(string path, Mesh mesh) => WriteMesh(path, mesh, share: false);

    /// <summary>Writes a mesh at a path of our choosing, or answers the path of an identical one already written.</summary>
    public string SharedMesh(string path, Mesh mesh) => WriteMesh(path, mesh, share: true);

    public string Material(string path, Material material) => WriteMaterial(path, material, share: false);

    public string SharedMaterial(string path, Material material) => WriteMaterial(path, material, share: true);

    /// <summary>Writes a picture as PNG at a resource path, once.</summary>
    public string Texture(string path, Texture texture)
    {
        if (textures.ContainsKey(path))
        {
            return path;
        }

        textures[path] = texture;
        var file = path + PngFile.Extension;
        written[file] = string.Empty;
        PngFile.Write(Full(file), texture);
        return path;
    }

    public void Prefab(string path, PrefabNode node)
    {
        var file = path + PrefabFile.Extension;
        var text = PrefabFile.ToJson(node).ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n";
        Text(file, text);
    }

    public void Sprite(string path, Sprite sprite, string texturePath) => Text(path + SpriteFile.Extension, SpriteFile.Write(sprite, texturePath));

    /// <summary>Writes a text file; the same file written twice must say the same thing.</summary>
    public void Text(string file, string text)
    {
        if (written.TryGetValue(file, out var earlier))
        {
            if (earlier != text)
            {
                throw new InvalidOperationException($"{file} was generated twice with different content");
            }

            return;
        }

        written[file] = text;
        var full = Full(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>Removes generated files that this run did not write from the folders it wrote to.</summary>
    public int RemoveStale()
    {
        var folders = written.Keys.Select(f => Path.GetDirectoryName(Full(f))!).Distinct(StringComparer.Ordinal).ToList();
        var keep = written.Keys.Select(Full).ToHashSet(StringComparer.Ordinal);
        var removed = 0;
        foreach (var folder in folders)
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                if (!keep.Contains(file) && GeneratedEndings.Any(e => file.EndsWith(e, StringComparison.Ordinal)))
                {
                    File.Delete(file);
                    removed++;
                }
            }
        }

        return removed;
    }

    public long TotalBytes() => written.Keys.Sum(f => new FileInfo(Full(f)).Length);

    private string WriteMesh(string path, Mesh mesh, bool share)
    {
        if (meshes.ContainsKey(path))
        {
            return path;
        }

        var problem = mesh.FindProblem();
        if (problem is not null)
        {
            throw new InvalidOperationException($"mesh {path}: {problem}");
        }

        MeshTools.CheckWinding(mesh);
        var rounded = MeshTools.Rounded(mesh);
        rounded.Name = Path.GetFileName(path);
        var body = MeshFile.Write(WithName(rounded, "mesh"));
        if (share && sharedByContent.TryGetValue("mesh:" + body, out var existing))
        {
            return existing;
        }

        sharedByContent.TryAdd("mesh:" + body, path);
        meshes[path] = rounded;
        Text(path + MeshFile.Extension, MeshFile.Write(rounded));
        return path;
    }

    private string WriteMaterial(string path, Material material, bool share)
    {
        if (materials.ContainsKey(path))
        {
            return path;
        }

        var name = material.Name;
        material.Name = "material";
        var body = MaterialFile.Write(material);
        material.Name = Path.GetFileName(path);
        if (share && sharedByContent.TryGetValue("mat:" + body, out var existing))
        {
            material.Name = name;
            return existing;
        }

        sharedByContent.TryAdd("mat:" + body, path);
        materials[path] = material;
        Text(path + MaterialFile.Extension, MaterialFile.Write(material));
        return path;
    }

    private static Mesh WithName(Mesh mesh, string name)
    {
        var copy = mesh.Clone(name);
        return copy;
    }

    private string Full(string file) => Path.Combine(Root, file.Replace('/', Path.DirectorySeparatorChar));
}
