using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Input;
using Vorlane.Engine.Physics;
using Vorlane.Game.Items;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    /// <summary>
    /// What a touch at <paramref name="hit"/> reads as for a placing drag into this open wardrobe: the wardrobe that
    /// searches (this one or one of its group) and the point in its space it searches from; null where the touch lays
    /// nothing. <paramref name="held"/>: the finger has been down, so a shelf still ignores the item this drag laid last.
    /// The drag handlers and the demo's aim read touches through this one place.
    /// </summary>
    public virtual TouchRead? ReadTouch(RaycastResult hit, bool held) => null;

    /// <summary>The line of sight through a hit, in this wardrobe's space: from the camera's eye towards the hit point.</summary>
    protected (Vector3 Eye, Vector3 Direction)? LocalSight(RaycastResult hit)
    {
        if (hit.Camera is not Camera camera)
        {
            return null;
        }

        var eye = Transform.InverseTransformPoint(camera.Transform.Position);
        var direction = Transform.InverseTransformPoint(hit.WorldPosition) - eye;
        return direction.LengthSquared() < 1e-8f ? null : (eye, Vector3.Normalize(direction));
    }

    /// <summary>
    /// The placed item a revert touch means: the one hit, or, when the finger lands on a see-through touch surface of
    /// a wardrobe (a shelf's front opening, a drawer's floor box), the first item behind it along the line of sight.
    /// </summary>
    protected static ItemBase? ItemUnder(RaycastResult hit)
    {
        if (hit.SceneObject is not { } touched)
        {
            return null;
        }

        if (touched.GetComponent<ItemBase>() is { } item)
        {
            return item;
        }

        if (hit.Camera is not Camera camera || touched.GetComponentInParent<WardrobeBase>() is not { } wardrobe || !wardrobe.IsSeeThrough(touched))
        {
            return null;
        }

        var eye = camera.Transform.Position;
        var ray = new Ray(eye, Vector3.Normalize(hit.WorldPosition - eye));
        foreach (var behind in Physics.RaycastAll(touched.World, ray, float.PositiveInfinity, camera.CullingMask))
        {
            var other = behind.Collider.SceneObject;
            if (other.GetComponent<ItemBase>() is { } found)
            {
                return found;
            }

            if (other.GetComponentInParent<WardrobeBase>() is not { } owner || !owner.IsSeeThrough(other))
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>Whether the object is a touch surface the player looks through at the items (none on the base).</summary>
    protected virtual bool IsSeeThrough(Engine.Core.SceneObject touched) => false;
}
