namespace Vorlane.Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;
    private Aabb cachedBounds;
    private int cachedTransformVersion = -1;
    private Mesh? cachedMesh;
    private int cachedMeshVersion = -1;

    /// <summary>The filter on the same object, if any.</summary>
    public MeshFilter? MeshFilter
    {
        get
        {
            if (filter is null || filter.IsDestroyed)
            {
                filter = GetComponent<MeshFilter>();
            }

            return filter;
        }
    }

    /// <summary>The mesh drawn, or null when there is none.</summary>
    public Mesh? Mesh => MeshFilter?.SharedMesh;

    /// <summary>The mesh's bounds carried into world space; a point at the object's position when there is no mesh.</summary>
    public override Aabb Bounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null)
            {
                return new Aabb(Transform.Position, System.Numerics.Vector3.Zero);
            }

            if (cachedTransformVersion != Transform.Version || !ReferenceEquals(cachedMesh, mesh) || cachedMeshVersion != mesh.Version)
            {
                cachedBounds = mesh.Bounds.Transform(Transform.LocalToWorld);
                cachedTransformVersion = Transform.Version;
                cachedMesh = mesh;
                cachedMeshVersion = mesh.Version;
            }

            return cachedBounds;
        }
    }
}
