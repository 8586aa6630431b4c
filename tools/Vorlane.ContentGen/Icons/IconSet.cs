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

    /// <summary>The card icon of each kind: shared icons for the big families, a kind's own icon otherwise.</summary>
    public static string IconName(ItemKind kind) => kind.Index switch
    {
        0 or 11 or 12 or 27 or 29 or 30 or 55 or 56 or 78 or 90 or 91 => "Dress",
        1 or 13 or 14 or 15 or 25 or 26 or 28 or 31 or 79 => "Shirt",
        2 or 49 or 63 or 92 => "Towel",
        3 or 20 or 33 or 48 => kind.Name,
        4 or 43 or 57 or 93 => "Box",
        5 or 21 or (>= 44 and <= 47) or 54 or 80 => "Shoes",
        6 or 65 or 86 => "Socks",
        7 or 62 or 84 => "Underpants",
        8 or 19 or 39 or 61 or 82 => "Underwear",
        9 or 24 or 32 or 60 => "Trousers",
        10 or 22 or 64 or 83 => "Tshirt",
        16 or 17 or 18 or 35 or 36 or 51 or 52 or 53 or 58 or 59 or 81 => "Bracelet",
        23 or 34 => "Underpants2",
        37 or 38 => "Sunglasses",
        40 or 41 or 42 or 50 or 85 or 87 or 88 or 89 => "Bag",
        67 or 68 or 69 or 70 => "Zuanshi",
        _ => kind.Name,
    };

    public static void Write(ContentOutput output, ItemGenerator generator)
    {
        foreach (var group in ItemCatalog.All.GroupBy(IconName))
        {
            // The family's icon shows its first kind, or the kind of the same name.
            var kind = group.FirstOrDefault(k => k.Name == group.Key) ?? group.First();
            if (group.Key == "Zuanshi")
            {
                kind = group.First(k => k.Name == "zuanshi");
            }

            Draw(output, ItemPaths.Icon + group.Key, kind, generator.Variants[(kind.Name, 0, 1)]);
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
