namespace Vorlane.ContentGen.Items;

/// <summary>What an item shows: the main mesh with its material(s) and the trim mesh with its own material.</summary>
public sealed record ItemLook(string MainMesh, IReadOnlyList<string> MainMaterials, string? TrimMesh, string TrimMaterial)
{
    public ItemLook WithMesh(string mesh) => this with { MainMesh = mesh };

    /// <summary>The renderer's shared material (its first slot) replaced, the other slots kept.</summary>
    public ItemLook WithFirstMaterial(string material) => this with { MainMaterials = [material, .. MainMaterials.Skip(1)] };

    public ItemLook WithMaterials(IReadOnlyList<string> materials) => this with { MainMaterials = materials };
}
