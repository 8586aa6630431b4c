using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Items;

namespace Vorlane.Game.Level;

public sealed partial class StackedWardrobe
{
    // How far an item may move to stand on what holds it: down into a low cushion, up over a puffed one.
    private const float MostDrop = 1f;
    private const float MostRise = 0.5f;

    /// <summary>
    /// Stands an item laid on a pile on the top of the items under it, as they are drawn: the cells are a unit high
    /// but a cushion or a pair of shoes is not, and an item standing on the next cell up would float.
    /// </summary>
    public void Settle(ItemBase item, int bottomLayer)
    {
        if (bottomLayer == 0)
        {
            return;
        }

        var under = new HashSet<ItemBase>();
        foreach (var cell in item.placedCubes.Where(c => c.y == bottomLayer))
        {
            var below = Cube(cell.x, bottomLayer - 1, cell.z);
            foreach (var other in items)
            {
                if (other != item && !other.isRevert && other.placedCubes.Contains(below))
                {
                    under.Add(other);
                }
            }
        }

        var tops = under.Select(RestSpan).OfType<(float Bottom, float Top)>().ToList();
        if (tops.Count == 0 || RestSpan(item) is not { } own)
        {
            return;
        }

        var move = Math.Clamp(tops.Max(span => span.Top) - own.Bottom, -MostDrop, MostRise);
        item.Transform.Position += Vector3.UnitY * move;
    }

    // The item's height span in the world as it stands once its drop and pop are over (the body at rest, full size).
    private static (float Bottom, float Top)? RestSpan(ItemBase item)
    {
        var body = item.body;
        var rest = body is null || body.Parent is null
            ? Matrix4x4.Identity
            : Matrix4x4.CreateFromQuaternion(body.LocalRotation) * Matrix4x4.CreateTranslation(body.LocalPosition with { Y = 0f }) * body.Parent.LocalToWorld;
        Matrix4x4.Invert(body?.LocalToWorld ?? Matrix4x4.Identity, out var fromBody);
        float? bottom = null;
        float? top = null;
        foreach (var renderer in item.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || !renderer.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var underBody = body is not null && (renderer.Transform == body || renderer.Transform.IsChildOf(body));
            var placed = underBody ? renderer.Transform.LocalToWorld * fromBody * rest : renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transform(placed);
            bottom = Math.Min(bottom ?? float.MaxValue, bounds.Min.Y);
            top = Math.Max(top ?? float.MinValue, bounds.Max.Y);
        }

        return bottom is { } low && top is { } high ? (low, high) : null;
    }
}
