using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Items;
using Vorlane.ContentGen.Output;
using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Icons;

/// <summary>The basket card icons and the skins store icons, drawn from the models themselves.</summary>
public static class IconSet
{
    public const int Size = 256;

    /// <summary>The card icon of each kind: every kind its own, drawn from its own model, so no two baskets look alike.</summary>
    public static string IconName(ItemKind kind) => kind.Name;

    public static void Write(ContentOutput output, ItemGenerator generator)
    {
        foreach (var kind in ItemCatalog.All)
        {
            Draw(output, ItemPaths.Icon + IconName(kind), kind, generator.Variants[(kind.Name, 0, 1)]);
        }

        foreach (var kind in ItemCatalog.All)
        {
            for (var skin = 1; skin <= kind.Skins; skin++)
            {
                // The store shows the skin in its own look, the colour its name promises.
                Draw(output, ItemPaths.SkinIcon + ItemPaths.TemplateKey(kind.Name, skin), kind, generator.Templates[(kind.Name, skin)]);
            }
        }
    }

    /// <summary>For review: one picture per kind in <paramref name="folder"/>, its template, then every basket object of every skin.</summary>
    public static void Preview(ContentOutput output, ItemGenerator generator, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var kind in ItemCatalog.All)
        {
            var looks = new List<ItemLook> { generator.Templates[(kind.Name, 0)] };
            for (var skin = 0; skin <= kind.Skins; skin++)
            {
                looks.AddRange(Enumerable.Range(1, kind.VariantCount).Select(v => generator.Variants[(kind.Name, skin, v)]));
            }

            var files = new List<string>();
            for (var i = 0; i < looks.Count; i++)
            {
                var file = Path.Combine(folder, $"{kind.Index:00}_{kind.Name}_{i}.png");
                Vorlane.Engine.Rendering.Files.PngFile.Write(file, Render(output, kind, looks[i], 128, file));
                files.Add(file);
            }

            ContactSheet.Write(Path.Combine(folder, $"sheet_{kind.Index:00}_{kind.Name}.png"), files, columns: Math.Min(files.Count, 9));
            foreach (var file in files)
            {
                File.Delete(file);
            }
        }
    }

    private static void Draw(ContentOutput output, string path, ItemKind kind, ItemLook look)
    {
        var picture = Render(output, kind, look, Size, Path.GetFileName(path));
        output.Texture(path, picture);
        output.Sprite(path, Sprite.Create(picture, 100f, Path.GetFileName(path)), path);
    }

    private static Texture Render(ContentOutput output, ItemKind kind, ItemLook look, int size, string name)
    {
        var rasterizer = new Rasterizer(size);
        foreach (var material in look.MainMaterials)
        {
            Add(output, rasterizer, look.MainMesh, material);
        }

        if (look.TrimMesh is not null)
        {
            Add(output, rasterizer, look.TrimMesh, look.TrimMaterial);
        }

        var top = kind.Projection == UvProjection.Top;
        return rasterizer.Render(top ? 20f : 18f, top ? 50f : 14f, name);
    }

    private static void Add(ContentOutput output, Rasterizer rasterizer, string meshPath, string materialPath)
    {
        var material = output.LoadedMaterial(materialPath);
        var texture = material.MainTexturePath is { } t ? output.LoadedTexture(t) : null;
        rasterizer.Add(output.LoadedMesh(meshPath), material, texture);
    }
}
