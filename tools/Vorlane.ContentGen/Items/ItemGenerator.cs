using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.ContentGen.Output;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.ContentGen.Items;

/// <summary>
/// Writes everything one item kind needs: per skin its placed-item template, red preview and basket objects, the
/// meshes and materials of its own look, and every material and mesh its look rules name for the variants.
/// </summary>
public sealed class ItemGenerator
{
    private readonly ContentOutput output;
    private readonly MaterialFactory materials;

    public ItemGenerator(ContentOutput output)
    {
        this.output = output;
        materials = new MaterialFactory(output);
    }

    /// <summary>The look of each template by (kind, skin), and of each basket object by (kind, skin, variant).</summary>
    public Dictionary<(string Kind, int Skin), ItemLook> Templates { get; } = new();

    public Dictionary<(string Kind, int Skin, int Variant), ItemLook> Variants { get; } = new();

    public void Generate(ItemKind kind)
    {
        for (var skin = 0; skin <= kind.Skins; skin++)
        {
            GenerateSkin(kind, skin);
        }
    }

    /// <summary>The rule steps the kind's item class actually loads, each with the asset path it loads.</summary>
    public static IEnumerable<(LookStep Step, string Asset)> Loaded(ItemClass itemClass, IReadOnlyList<LookStep> steps)
    {
        foreach (var step in steps)
        {
            switch (step.Target)
            {
                case LookTarget.Mat when itemClass is ItemClass.DressItem or ItemClass.ShoesItem or ItemClass.SundriesItem:
                    yield return (step, step.Path + "_mat");
                    break;
                case LookTarget.Mesh when itemClass == ItemClass.SundriesItem:
                    yield return (step, step.Path + "_fbx");
                    break;
                case LookTarget.Direct:
                    yield return (step, step.Path);
                    break;
            }
        }
    }

    private void GenerateSkin(ItemKind kind, int skin)
    {
        var key = ItemPaths.TemplateKey(kind.Name, skin);
        var steps = Enumerable.Range(1, kind.VariantCount)
            .ToDictionary(v => v, v => Loaded(kind.Class, LookRules.For(kind.Name, skin, v.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList());
        var meshPaths = steps.Values.SelectMany(s => s).Where(s => s.Step.Target == LookTarget.Mesh).Select(s => s.Asset).Distinct().Count();
        var matPaths = steps.Values.SelectMany(s => s).Where(s => s.Step.Target == LookTarget.Mat).Select(s => s.Asset).Distinct().Count();

        // When the meshes outnumber the materials, the meshes carry the variants' colours and the materials only their print.
        var hueInMesh = meshPaths > 0 && matPaths < meshPaths;
        var family = "Items/" + key;
        var skinTheme = skin == 0 ? null : ConfigTables.Theme(kind, key);
        var ownFabric = skinTheme?.Variant(kind.Theme, 0) ?? Designer.Fabric(kind.Theme, family, 0);
        if (kind.Ground is { } ground)
        {
            // Things whose colour is what they are (gold, notes, a diamond) keep it, with a print in a lighter tone.
            var colour = Colors.Hex(ground);
            ownFabric = ownFabric with { Ground = colour, Print = Colors.Lighter(colour, 0.45f) };
        }

        var style = hueInMesh ? Dyed(skin, 0, ownFabric) : ModelStyle.Undyed(skin, 0);
        var model = kind.Build(style);
        var fit = Fit(model, new Vector3(kind.Length, kind.Height, kind.Width), kind.Hangs);
        var main = Finish(Model.Combine(model.Main, key) ?? throw new InvalidOperationException($"{key} has no main part"), fit, kind);
        var trim = Model.Combine(model.Trim, key + "_Trim") is { } trimParts ? Finish(trimParts, fit, kind) : null;

        string ownMaterial;
        if (!hueInMesh)
        {
            ownMaterial = output.SharedMaterial("Materials/Items/" + key, materials.Fabric(ownFabric, kind.Glassy));
        }
        else if (matPaths > 0)
        {
            ownMaterial = output.SharedMaterial("Materials/Items/" + key, materials.Tone(Designer.TonePattern(kind.Theme, family)));
        }
        else
        {
            ownMaterial = MaterialFactory.UndyedPath;
        }

        var look = new ItemLook(
            output.SharedMesh("Meshes/Items/" + key, main),
            [ownMaterial],
            trim is null ? null : output.SharedMesh("Meshes/Items/" + key + "_Trim", trim),
            MaterialFactory.TrimPath);
        Templates[(kind.Name, skin)] = look;

        output.Prefab(ItemPaths.Item + key, TemplateWriter.Item(kind, look));
        if (skin > 0)
        {
            output.Prefab(ItemPaths.Display + key, TemplateWriter.Item(kind, look));
        }

        output.Prefab(ItemPaths.RedTemplate(kind.Name, skin), TemplateWriter.Red(kind, skin, look, MaterialFactory.RedPath));

        foreach (var (variant, loaded) in steps)
        {
            var variantLook = Apply(kind, skinTheme, skin, hueInMesh, fit, look, loaded);
            Variants[(kind.Name, skin, variant)] = variantLook;
            output.Prefab(ItemPaths.BasketObject(kind.Name, skin, variant), TemplateWriter.BasketObject(variant, variantLook));
        }
    }

    private ItemLook Apply(ItemKind kind, SkinTheme? skinTheme, int skin, bool hueInMesh, Matrix4x4 fit, ItemLook look, List<(LookStep Step, string Asset)> loaded)
    {
        // A skin's variants are shades of the skin's own colour; the plain ones range over the kind's palette.
        Fabric Design(LookStep step) => skinTheme?.Variant(kind.Theme, step.Number) ?? Designer.Fabric(kind.Theme, step.Family, step.Number);
        var direct = new List<string>();
        foreach (var (step, asset) in loaded)
        {
            switch (step.Target)
            {
                case LookTarget.Mat:
                    if (!output.HasMaterial(asset))
                    {
                        output.Material(asset, hueInMesh
                            ? materials.Tone(Designer.TonePattern(kind.Theme, step.Family))
                            : materials.Fabric(Design(step), kind.Glassy));
                    }

                    look = look.WithFirstMaterial(asset);
                    break;
                case LookTarget.Mesh:
                    if (!output.HasMesh(asset))
                    {
                        var shape = step.Number != 0 ? step.Number : FixedShape(step.Path);
                        var style = hueInMesh ? Dyed(skin, shape, Design(step)) : ModelStyle.Undyed(skin, shape);
                        var parts = kind.Build(style).Main;
                        output.Mesh(asset, Finish(MeshCombiner.Combine(parts, asset), fit, kind));
                    }

                    look = look.WithMesh(asset);
                    break;
                case LookTarget.Direct:
                    if (!output.HasMaterial(asset))
                    {
                        var fabric = Design(step);
                        output.Material(asset, direct.Count == 0 ? materials.Fabric(fabric, kind.Glassy) : materials.Overlay(fabric));
                    }

                    direct.Add(asset);
                    break;
            }
        }

        return direct.Count > 0 ? look.WithMaterials(direct) : look;
    }

    private static ModelStyle Dyed(int skin, int shape, Fabric fabric) =>
        new(skin, shape, fabric.Ground, fabric.Print, Colors.Darker(fabric.Ground, 0.22f));

    // Fixed mesh paths name one of a kind's models: the second underwear cut, or the first otherwise.
    private static int FixedShape(string path) => path.Contains("neiyi02", StringComparison.Ordinal) ? 2 : 1;

    // Shrinks the template (never grows it) to fit its cells and centres it across them; hanging things hang from
    // the top of their cells, everything else stands on the bottom. The variants of a template reuse the same
    // placement so they line up with its trim.
    private static Matrix4x4 Fit(Model model, Vector3 box, bool hangs)
    {
        var all = MeshCombiner.Combine([.. model.Main, .. model.Trim], "bounds");
        var bounds = all.Bounds;
        var size = bounds.Size;
        var scale = MathF.Min(1f, MathF.Min(box.X * 0.98f / MathF.Max(size.X, 1e-4f), MathF.Min(box.Y * 0.98f / MathF.Max(size.Y, 1e-4f), box.Z * 0.98f / MathF.Max(size.Z, 1e-4f))));
        var anchor = new Vector3(bounds.Center.X, hangs ? bounds.Max.Y : bounds.Min.Y, bounds.Center.Z);
        var target = new Vector3(0f, (hangs ? 0.5f : -0.5f) * box.Y * 0.99f, 0f);
        return Matrix4x4.CreateTranslation(-anchor) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(target);
    }

    private static Mesh Finish(Mesh mesh, Matrix4x4 fit, ItemKind kind)
    {
        var placed = MeshCombiner.Combine([new CombineInstance(mesh, fit, Color.White)], mesh.Name);
        MeshTools.Project(placed, kind.Projection, kind.PrintTile);
        return placed;
    }
}
