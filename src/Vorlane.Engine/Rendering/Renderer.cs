using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering;

/// <summary>
/// Draws its object with materials. <see cref="SharedMaterials"/> are the assets themselves (editing one
/// changes every renderer that uses it); reading <see cref="Material"/> or <see cref="Materials"/> first
/// gives this renderer copies of its own, once, as engines do.
/// </summary>
public abstract class Renderer : Component
{
    [Authored]
    private bool enabled = true;

    [Authored]
    private Material?[] sharedMaterials = [];

    // Copies made for this renderer; a slot is its own while the shared slot still holds that copy.
    private Material?[] instances = [];

    public bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>True when enabled, attached, alive and active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Draw order among transparent things, before distance: lower first.</summary>
    [field: Authored]
    public int SortingOrder { get; set; }

    [field: Authored]
    public ShadowCasting ShadowCasting { get; set; } = ShadowCasting.On;

    /// <summary>The bounds in world space.</summary>
    public abstract Aabb Bounds { get; }

    /// <summary>The first material, shared with everything else that uses it.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0)
            {
                sharedMaterials = [value];
            }
            else
            {
                sharedMaterials[0] = value;
            }
        }
    }

    /// <summary>The materials as assets; the first draws the mesh, any more draw it again on top (extra passes).</summary>
    public IReadOnlyList<Material?> SharedMaterials
    {
        get => sharedMaterials;
        set => sharedMaterials = [.. value];
    }

    public int MaterialCount => sharedMaterials.Length;

    /// <summary>This renderer's own first material, copied from the shared one on first use; setting it makes the given one its own.</summary>
    public Material? Material
    {
        get => OwnMaterial(0);
        set
        {
            SharedMaterial = value;
            EnsureInstanceSlots();
            instances[0] = value;
        }
    }

    /// <summary>This renderer's own materials, each copied from the shared one on first use.</summary>
    public IReadOnlyList<Material?> Materials
    {
        get
        {
            for (var i = 0; i < sharedMaterials.Length; i++)
            {
                OwnMaterial(i);
            }

            return sharedMaterials;
        }
    }

    /// <summary>True when the slot holds a copy made for this renderer.</summary>
    public bool HasOwnMaterial(int slot) =>
        slot < sharedMaterials.Length && slot < instances.Length && sharedMaterials[slot] is not null && ReferenceEquals(instances[slot], sharedMaterials[slot]);

    private Material? OwnMaterial(int slot)
    {
        if (slot >= sharedMaterials.Length || sharedMaterials[slot] is not { } shared)
        {
            return null;
        }

        EnsureInstanceSlots();
        if (!ReferenceEquals(instances[slot], shared))
        {
            var copy = new Material(shared);
            sharedMaterials[slot] = copy;
            instances[slot] = copy;
        }

        return sharedMaterials[slot];
    }

    private void EnsureInstanceSlots()
    {
        if (instances.Length < sharedMaterials.Length)
        {
            Array.Resize(ref instances, sharedMaterials.Length);
        }
    }
}
