namespace Vorlane.Engine.Rendering;

/// <summary>
/// Opaque entries sharing a material and mesh stay together (they share state and can be drawn as one
/// run), but the groups go nearest first: what stands in front is drawn before what it hides, so the
/// depth test rejects the hidden pixels before they are shaded.
/// </summary>
public sealed partial class SceneRenderList
{
    private static readonly Comparison<OpaqueGroup> NearFirst = static (a, b) =>
    {
        var order = a.RenderQueue.CompareTo(b.RenderQueue);
        if (order == 0)
        {
            order = a.Nearest.CompareTo(b.Nearest);
        }

        return order != 0 ? order : a.Start.CompareTo(b.Start);
    };

    private readonly List<OpaqueGroup> groups = new();
    private readonly List<RenderEntry> regrouped = new();

    /// <summary>Whether opaque groups are put nearest first; off keeps them in material and mesh order.</summary>
    public bool NearGroupsFirst { get; set; } = true;

    private void OrderGroupsNearFirst()
    {
        groups.Clear();
        for (var i = 0; i < opaque.Count; i++)
        {
            var entry = opaque[i];
            if (groups.Count > 0 && SameGroup(opaque[i - 1], entry))
            {
                var last = groups[^1];
                groups[^1] = last with { Count = last.Count + 1, Nearest = MathF.Min(last.Nearest, entry.DistanceSquared) };
            }
            else
            {
                groups.Add(new OpaqueGroup(entry.RenderQueue, entry.DistanceSquared, i, 1));
            }
        }

        if (groups.Count < 2)
        {
            return;
        }

        groups.Sort(NearFirst);
        regrouped.Clear();
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            for (var i = group.Start; i < group.Start + group.Count; i++)
            {
                regrouped.Add(opaque[i]);
            }
        }

        opaque.Clear();
        opaque.AddRange(regrouped);
    }

    private static bool SameGroup(in RenderEntry a, in RenderEntry b) =>
        a.RenderQueue == b.RenderQueue && ReferenceEquals(a.Material, b.Material) && ReferenceEquals(a.Mesh, b.Mesh);

    private readonly record struct OpaqueGroup(int RenderQueue, float Nearest, int Start, int Count);
}
