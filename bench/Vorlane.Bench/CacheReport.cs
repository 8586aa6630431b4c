/*
 * Groups the cached assets by runtime type name, adds up their estimated bytes, and returns one
 * line with the heaviest types first and the template paths counted by folder after them.
 */
using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;

namespace Vorlane.Bench;

/// <summary>What the resource store keeps, by type, with the bytes of its pictures (those decoded now) and meshes.</summary>
internal static class CacheReport
{
    public static string Of(World world)
    {
        var byType = new Dictionary<string, (int Count, long Bytes)>();
        foreach (var value in world.Resources.CachedAssets)
        {
            var name = value.GetType().Name;
            // The long operands keep large products from overflowing. A mesh without colours adds
            // 0 for them, and other types are counted with 0 bytes.
            long bytes = value switch
            {
                Texture t => t.HasPixelsInMemory ? (long)t.Width * t.Height * 4 : 0,
                Mesh m => (m.VertexCount * 36L) + (m.Indices.Length * 4L) + (m.Colors?.Length * 16L ?? 0),
                _ => 0,
            };
            // For a type not seen yet, sum comes back as (0, 0).
            byType.TryGetValue(name, out var sum);
            byType[name] = (sum.Count + 1, sum.Bytes + bytes);
        }
        var summary = string.Join("; ", byType.OrderByDescending(pair => pair.Value.Bytes).Select(pair =>
            string.Create(CultureInfo.InvariantCulture, $"{pair.Key} {pair.Value.Count} {pair.Value.Bytes / 1048576.0:F1}MB")));
        var templates = world.Resources.TemplatePaths.ToList();
        // The first two path segments name the group: a/b/c counts under a/b.
        var folders = templates.GroupBy(path => string.Join('/', path.Split('/').Take(2))).OrderByDescending(group => group.Count())
            .Select(group => $"{group.Key} {group.Count()}");
        return $"{summary}; templates {templates.Count}: {string.Join(", ", folders)}";
    }
}
