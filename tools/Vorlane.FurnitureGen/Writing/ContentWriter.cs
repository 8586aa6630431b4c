using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.FurnitureGen.Writing;

/// <summary>
/// Writes content files by resource path under the content folder, each at most once per run, with
/// mesh numbers rounded so the files stay small and diffs stay quiet.
/// </summary>
public sealed class ContentWriter(string contentRoot)
{
    private readonly SortedDictionary<string, long> written = new(StringComparer.Ordinal);

    public string ContentRoot { get; } = contentRoot;

    /// <summary>Every file written this run, relative to the content folder, with its size in bytes.</summary>
    public IReadOnlyDictionary<string, long> Written => written;

    public bool Has(string file) => written.ContainsKey(file);

    /// <summary>Writes a mesh once; later calls with the same path keep the first.</summary>
    public string Mesh(string path, Func<Mesh> make) => Mesh(path, make, null, 0f);

    /// <summary>Writes a mesh once with a lighter cut that the game draws below <paramref name="lightBelowPixels"/> on screen.</summary>
    public string Mesh(string path, Func<Mesh> make, Func<Mesh>? makeLight, float lightBelowPixels)
    {
        var file = path + MeshFile.Extension;
        if (!Has(file))
        {
            var mesh = make();
            mesh.Name = Path.GetFileName(path);
            Round(mesh);
            var problem = mesh.FindProblem();
            if (makeLight is not null)
            {
                var light = makeLight();
                light.Name = mesh.Name + "_Light";
                Round(light);
                problem ??= light.FindProblem();
                mesh.SetLight(light, lightBelowPixels);
            }

            if (problem is not null)
            {
                throw new InvalidOperationException($"{path}: {problem}");
            }

            Text(file, MeshFile.Write(mesh));
        }

        return path;
    }

    public string Material(string path, Material material)
    {
        material.Name = Path.GetFileName(path);
        Text(path + MaterialFile.Extension, MaterialFile.Write(material));
        return path;
    }

    public string Texture(string path, Texture texture)
    {
        var file = path + PngFile.Extension;
        if (!Has(file))
        {
            var full = Full(file);
            PngFile.Write(full, texture);
            written[file] = new FileInfo(full).Length;
        }

        return path;
    }

    /// <summary>A picture and a sprite of the whole of it under the same resource path.</summary>
    public string Sprite(string path, Texture texture, float pixelsPerUnit, Vector2? pivot = null, Vector4 border = default)
    {
        Texture(path, texture);
        var sprite = new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border, Path.GetFileName(path));
        Text(path + SpriteFile.Extension, SpriteFile.Write(sprite, path));
        return path;
    }

    public string Controller(string path, AnimatorController controller)
    {
        Text(path + AnimatorControllerFile.Extension, AnimatorControllerFile.Write(controller));
        return path;
    }

    public string Prefab(string path, PrefabNode root)
    {
        var file = path + PrefabFile.Extension;
        var full = Full(file);
        PrefabFile.Write(full, root);
        written[file] = new FileInfo(full).Length;
        return path;
    }

    private void Text(string file, string text)
    {
        var full = Full(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        written[file] = new FileInfo(full).Length;
    }

    private string Full(string file) => Path.Combine(ContentRoot, file.Replace('/', Path.DirectorySeparatorChar));

    private static void Round(Mesh mesh)
    {
        var vertices = mesh.Vertices.Select(Numbers.Round).ToArray();
        var normals = mesh.Normals.Select(n => Numbers.Round(n.LengthSquared() > 0f ? Vector3.Normalize(n) : n)).ToArray();
        var uvs = mesh.Uvs.Select(uv => new Vector2(Numbers.Round(uv.X), Numbers.Round(uv.Y))).ToArray();
        var colors = mesh.Colors?.Select(c => new Color(Numbers.Round(c.R), Numbers.Round(c.G), Numbers.Round(c.B), Numbers.Round(c.A))).ToArray();
        mesh.SetData(vertices, normals, uvs, colors, mesh.Indices);
    }
}
