using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? instance;

    /// <summary>The mesh asset, shared with every other filter that uses it.</summary>
    [field: Authored]
    public Mesh? SharedMesh { get; set; }

    /// <summary>This filter's own mesh, copied from the shared one on first use so edits stay local.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (SharedMesh is not null && !ReferenceEquals(instance, SharedMesh))
            {
                instance = SharedMesh.Clone(SharedMesh.Name + " (Instance)");
                SharedMesh = instance;
            }

            return SharedMesh;
        }

        set
        {
            SharedMesh = value;
            instance = value;
        }
    }
}
