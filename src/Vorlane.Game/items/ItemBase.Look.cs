using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Items;

public partial class ItemBase
{
    public const int LastKind = (int)ItemType.GzBox;

    /// <summary>
    /// Finds the look of the basket object this item stands for: sets <see cref="matPath"/> and
    /// <see cref="meshPath"/> for the kinds to load, and applies the materials that are applied at once.
    /// </summary>
    public virtual void ChangeMeshAndMaterials()
    {
        if (relatedBasketObj is null)
        {
            return;
        }

        ArgumentOutOfRangeException.ThrowIfNegative((int)type, nameof(type));
        ArgumentOutOfRangeException.ThrowIfGreaterThan((int)type, LastKind, nameof(type));

        // A second look on the same item must not load the first look's paths with their suffixes.
        matPath = string.Empty;
        meshPath = string.Empty;
        int? skin = basket is { isReplaced: true } ? basket.skinIndex : null;
        var rule = ItemLookRules.Find(type, skin);
        if (rule is null)
        {
            return;
        }

        var variant = relatedBasketObj.Name;
        if (!rule.TryResolve(variant, out var look))
        {
            World.Current.Log.For("items").Warning($"basket object \"{variant}\" of {type} is not a variant number; the item keeps its template's look");
            return;
        }

        matPath = look.Mat ?? string.Empty;
        meshPath = look.Mesh ?? string.Empty;
        if (look.Direct.Count > 0 && renderer is not null)
        {
            var materials = look.Direct.Select(Utils.LoadAssetByRelativePath<Material>).ToList();
            if (materials.Count == 1)
            {
                renderer.SharedMaterial = materials[0];
            }
            else
            {
                renderer.SharedMaterials = materials;
            }
        }
    }

    /// <summary>Loads <see cref="matPath"/> with its suffix onto the renderer, when the rules gave one.</summary>
    protected void LoadMaterialPath()
    {
        if (matPath.Length == 0)
        {
            return;
        }

        matPath += "_mat";
        var material = Utils.LoadAssetByRelativePath<Material>(matPath);
        if (renderer is not null)
        {
            renderer.SharedMaterial = material;
        }
    }
}
