using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Cameras;

/// <summary>The enabled cameras of one world in drawing order: lowest depth first, ties in the order they were enabled.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> cameras = new();
    private bool unsorted;

    public static CameraRegistry Of(World world) => WorldLocal<CameraRegistry>.Get(world, static _ => new CameraRegistry());

    /// <summary>Sorted by depth ascending; walk it backwards for raycasts (highest depth first).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            SortIfNeeded();
            return cameras;
        }
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
            unsorted = true;
        }
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void DepthChanged() => unsorted = true;

    private void SortIfNeeded()
    {
        if (!unsorted)
        {
            return;
        }

        // Insertion sort: stable (enable order breaks ties) and free of allocations.
        for (var i = 1; i < cameras.Count; i++)
        {
            var moving = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > moving.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = moving;
        }

        unsorted = false;
    }
}
