using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering.Particles;

namespace Vorlane.Engine.Rendering;

/// <summary>
/// Collects what one camera draws: every active, enabled mesh renderer with a mesh, sprite renderer with a
/// sprite and particle system with live particles whose object's layer is in the mask. Opaque entries
/// are grouped by material and mesh to save state changes; entries in queues above 2500 (transparent
/// materials) are sorted by sorting order, queue, then back to front. The lists are reused, so a
/// steady scene allocates nothing per frame.
/// </summary>
public sealed partial class SceneRenderList
{
    /// <summary>Queues above this are drawn after the opaque ones, sorted back to front.</summary>
    public const int SortedQueueThreshold = 2500;

    private static readonly Comparison<RenderEntry> OpaqueOrder = static (a, b) =>
    {
        var order = a.RenderQueue.CompareTo(b.RenderQueue);
        if (order == 0)
        {
            order = a.Material.Id.CompareTo(b.Material.Id);
        }

        if (order == 0)
        {
            order = (a.Mesh?.Id ?? 0).CompareTo(b.Mesh?.Id ?? 0);
        }

        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };

    private static readonly Comparison<RenderEntry> BackToFront = static (a, b) =>
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        if (order == 0)
        {
            order = a.RenderQueue.CompareTo(b.RenderQueue);
        }

        if (order == 0)
        {
            order = b.DistanceSquared.CompareTo(a.DistanceSquared);
        }

        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<RenderEntry> opaque = new();
    private readonly List<RenderEntry> transparent = new();
    private readonly List<Light> lights = new();
    private Vector3 cameraPosition;
    private int cullingMask;
    private int sequence;

    /// <summary>Drawn first, in this order, with depth writes.</summary>
    public IReadOnlyList<RenderEntry> Opaque => opaque;

    /// <summary>Drawn after the opaque entries, in this order (back to front).</summary>
    public IReadOnlyList<RenderEntry> Transparent => transparent;

    /// <summary>Active, enabled lights in hierarchy order, whatever their layer.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Used by mesh renderers without a material.</summary>
    public Material DefaultMaterial { get; } = new("Default");

    /// <summary>Used by sprite renderers without a material: blended, unlit, both sides.</summary>
    public Material DefaultSpriteMaterial { get; } = new("Default Sprite") { RenderMode = RenderMode.Transparent, Unlit = true, DoubleSided = true };

    /// <summary>Used by particle systems without a material: blended, unlit, both sides.</summary>
    public Material DefaultParticleMaterial { get; } = new("Default Particle") { RenderMode = RenderMode.Transparent, Unlit = true, DoubleSided = true };

    /// <summary>Collects for a camera whose view matrix (world to view, row-vector convention) is given.</summary>
    public void Build(World world, Matrix4x4 view, int cullingMask = ~0)
    {
        var position = Matrix4x4.Invert(view, out var cameraToWorld) ? cameraToWorld.Translation : Vector3.Zero;
        Build(world, position, cullingMask);
    }

    /// <summary>Collects for a camera at <paramref name="cameraPosition"/> that sees the layers whose bits are set in <paramref name="cullingMask"/>.</summary>
    public void Build(World world, Vector3 cameraPosition, int cullingMask = ~0)
    {
        opaque.Clear();
        transparent.Clear();
        lights.Clear();
        this.cameraPosition = cameraPosition;
        this.cullingMask = cullingMask;
        sequence = 0;
        var roots = world.Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }

        opaque.Sort(OpaqueOrder);
        if (NearGroupsFirst)
        {
            OrderGroupsNearFirst();
        }

        transparent.Sort(BackToFront);
    }

    private void Visit(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var seen = (cullingMask & (1 << (node.Layer & 31))) != 0;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer meshRenderer when seen:
                    AddMesh(meshRenderer);
                    break;
                case SpriteRenderer spriteRenderer when seen:
                    AddSprite(spriteRenderer);
                    break;
                case ParticleSystem particles when seen:
                    AddParticles(particles);
                    break;
                case Light light when light.Enabled && !light.IsDestroyed:
                    lights.Add(light);
                    break;
            }
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).SceneObject);
        }
    }

    private void AddMesh(MeshRenderer renderer)
    {
        if (!renderer.Enabled || renderer.IsDestroyed || renderer.Mesh is not { } mesh || mesh.VertexCount == 0 || mesh.Indices.Length == 0)
        {
            return;
        }

        var world = renderer.Transform.LocalToWorld;
        var distance = Vector3.DistanceSquared(renderer.Bounds.Center, cameraPosition);
        var materials = renderer.SharedMaterials;
        var slots = Math.Max(1, materials.Count);
        for (var slot = 0; slot < slots; slot++)
        {
            var material = slot < materials.Count ? materials[slot] ?? DefaultMaterial : DefaultMaterial;
            Add(new RenderEntry
            {
                Kind = RenderEntryKind.Mesh,
                World = world,
                Material = material,
                MaterialSlot = slot,
                Mesh = mesh,
                Renderer = renderer,
                Tint = Color.White,
                DistanceSquared = distance,
                SortingOrder = renderer.SortingOrder,
                RenderQueue = material.RenderQueue,
                Sequence = sequence++,
            });
        }
    }

    private void AddSprite(SpriteRenderer renderer)
    {
        if (!renderer.Enabled || renderer.IsDestroyed || renderer.Sprite is not { } sprite)
        {
            return;
        }

        var material = renderer.SharedMaterial ?? DefaultSpriteMaterial;
        Add(new RenderEntry
        {
            Kind = RenderEntryKind.Sprite,
            World = renderer.Transform.LocalToWorld,
            Material = material,
            Renderer = renderer,
            Sprite = sprite,
            Quad = renderer.Quad,
            Tint = renderer.Color,
            DistanceSquared = Vector3.DistanceSquared(renderer.Bounds.Center, cameraPosition),
            SortingOrder = renderer.SortingOrder,
            RenderQueue = material.RenderQueue,
            Sequence = sequence++,
        });
    }

    private void AddParticles(ParticleSystem particles)
    {
        if (!particles.Enabled || particles.IsDestroyed || particles.ParticleCount == 0)
        {
            return;
        }

        var material = particles.Material ?? DefaultParticleMaterial;
        Add(new RenderEntry
        {
            Kind = RenderEntryKind.Particles,
            World = particles.SimulationSpace == SimulationSpace.Local ? particles.Transform.LocalToWorld : Matrix4x4.Identity,
            Material = material,
            Particles = particles,
            Tint = Color.White,
            DistanceSquared = Vector3.DistanceSquared(particles.Transform.Position, cameraPosition),
            SortingOrder = particles.SortingOrder,
            RenderQueue = material.RenderQueue,
            Sequence = sequence++,
        });
    }

    private void Add(in RenderEntry entry)
    {
        if (entry.RenderQueue > SortedQueueThreshold)
        {
            transparent.Add(entry);
        }
        else
        {
            opaque.Add(entry);
        }
    }
}
