using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Routines;

namespace Vorlane.Game.Shell;

/// <summary>Scene-object and resource operations used everywhere, and the shared wait objects.</summary>
public static partial class Utils
{
    /// <summary>The UI design size.</summary>
    public const float preSetScreenWidth = 1080f;

    public const float preSetScreenHeight = 2160f;

    // Waits are immutable, so one object serves every routine and waiting never allocates.
    public static readonly WaitSeconds QuarterSeconds = new(0.25f);
    public static readonly WaitSeconds HalfSeconds = new(0.5f);
    public static readonly WaitSeconds OneSecond = new(1f);
    public static readonly WaitSeconds TwoSeconds = new(2f);
    public static readonly WaitSeconds ThreeSeconds = new(3f);
    public static readonly WaitSeconds FiveSeconds = new(5f);
    public static readonly WaitSeconds TenSeconds = new(10f);

    public static void ActiveObj(SceneObject? go, bool active)
    {
        if (go is not null && go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }

    /// <summary>
    /// Without a parent: an active object anywhere by name. With one: its descendants, inactive ones
    /// included, direct children first, then each child's subtree in child order.
    /// </summary>
    public static SceneObject? FindGameobjectByName(SceneObject? parent, string name)
    {
        if (parent is null)
        {
            return World.Current.Objects.Find(name);
        }

        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }
        }

        foreach (var child in parent.Transform.Children)
        {
            var found = FindGameobjectByName(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Makes a copy of the template at <paramref name="prefabFullpath"/> under <paramref name="parent"/>, or null (logged).</summary>
    public static SceneObject? InstantiateDump(string prefabFullpath, SceneObject? parent)
    {
        World.Current.Log.For("shell").Debug("InstantiateDump prefabFullpath : " + prefabFullpath);
        var template = ResourceManager.Instance.LoadResSync<SceneObject>(prefabFullpath);
        if (template is null)
        {
            World.Current.Log.For("shell").Error("NULL! Check prefabPath:" + prefabFullpath + ".");
            return null;
        }

        var copy = SceneObject.Instantiate(template, null, keepLocalPose: true);
        return AddChild(parent, copy, false);
    }

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/> at zero position with no rotation, keeping its scale.</summary>
    public static SceneObject AddChild(SceneObject? parent, SceneObject child, bool layerFollowParent)
    {
        if (layerFollowParent && parent is not null)
        {
            child.Layer = parent.Layer;
        }

        var scale = child.Transform.LocalScale;
        child.Transform.SetParent(parent?.Transform, keepWorld: false);
        child.Transform.LocalScale = scale;
        child.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        return child;
    }

    /// <summary>Puts an object and all its descendants on one layer, so the camera that draws the parent draws them too.</summary>
    public static void SetLayerInChildren(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayerInChildren(child.SceneObject, layer);
        }
    }

    public static T? LoadAssetByRelativePath<T>(string asset) where T : class
    {
        World.Current.Log.For("shell").Debug("tResName : " + asset + " , asset : " + asset);
        return ResourceManager.Instance.LoadResSync<T>(asset);
    }

    /// <summary>Loads straight from the resources, without logging.</summary>
    public static T? LoadAssetByRelativePathFromResources<T>(string asset) where T : class =>
        World.Current.Resources.TryLoad<T>(asset, out var loaded) ? loaded : null;

    /// <summary>The signed angle in degrees from <paramref name="from"/> to <paramref name="to"/> about <paramref name="axis"/>.</summary>
    public static float AngleSigned(Vector3 from, Vector3 to, Vector3 axis) =>
        MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(from, to)), Vector3.Dot(from, to)) * 57.29578f;

    /// <summary>Maps an angle above 180 degrees into (-180, 180].</summary>
    public static float AngleSigned(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>How much taller the screen is than the 1080 × 2160 design shape.</summary>
    public static float GetCorrectValue()
    {
        var screen = Screen.Of(World.Current);
        return screen.Height / preSetScreenHeight / (screen.Width / preSetScreenWidth);
    }
}
