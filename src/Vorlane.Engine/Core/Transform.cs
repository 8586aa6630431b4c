/*
 * Holds a node's pose relative to its parent and works out the world pose only when asked. The
 * pose setters and SetParent call MarkDirty, which flags this transform and its descendants; the
 * next read of LocalToWorld or Rotation runs UpdateWorld, which brings the ancestors up to date
 * first. Setters for world values convert into the parent's space and store only local ones.
 * SetParent also moves the object between a parent's children and the world's root list.
 */
using System.Numerics;
using Vorlane.Engine.Mathematics;

namespace Vorlane.Engine.Core;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with the world values derived.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    /// <summary>Bumped whenever this transform or one of its ancestors moves, so renderers and colliders can cache.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    /// <summary>
    /// A live view of the list: moving a child to another parent inside a foreach over it makes the
    /// enumerator throw on its next step.
    /// </summary>
    public TransformChildren Children => new(children);

    public Transform GetChild(int index) => children[index];

    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathematics.EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = Mathematics.EulerAngles.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // With an unrotated parent at (10, 0, 0) and scale 2, setting a world x of 12 stores a
        // local x of 1.
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left to leave
        // the local part.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathematics.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Mathematics.EulerAngles.ToQuaternion(value);
    }

    /// <summary>The scale of the whole chain, ignoring any skew.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>Moves this transform under a new parent; with <paramref name="keepWorld"/> the world pose stays put.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // The walk starts at newParent itself, so parenting a transform to itself throws too. It
        // runs before any change, so a refused call leaves the hierarchy as it was.
        for (var walk = newParent; walk is not null; walk = walk.parent)
        {
            if (walk == this)
            {
                throw new InvalidOperationException($"cannot parent {Name} under its own descendant");
            }
        }

        // World values and the active state depend on the old chain, so they are read before the
        // link is cut.
        var worldPosition = Position;
        var rotation = Rotation;
        var lossy = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        parent?.children.Remove(this);
        if (parent is null)
        {
            World.Objects.RemoveRoot(SceneObject);
        }

        parent = newParent;
        if (parent is null)
        {
            World.Objects.AddRoot(SceneObject);
        }
        else
        {
            parent.children.Add(this);
        }

        if (keepWorld)
        {
            localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 gives a local 3. On an axis where the
            // parent's scale is 0, the world value is stored as it is, to avoid dividing by zero.
            localScale = new Vector3(
                parentScale.X == 0 ? lossy.X : lossy.X / parentScale.X,
                parentScale.Y == 0 ? lossy.Y : lossy.Y / parentScale.Y,
                parentScale.Z == 0 ? lossy.Z : lossy.Z / parentScale.Z);
        }

        MarkDirty();
        World.Lifecycle.OnActiveInHierarchyMaybeChanged(SceneObject, wasActive);
    }

    public int GetSiblingIndex() => parent is null ? World.Objects.RootIndex(SceneObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            World.Objects.MoveRoot(SceneObject, index);
            return;
        }

        parent.children.Remove(this);
        // The index counts places with this transform taken out: in A, B, C, moving A to 2 gives
        // B, C, A. Larger values clamp to the end, which SetAsLastSibling relies on.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // The first child with a matching name is taken and there is no going back: if it lacks
        // the next part, the result is null even when a sibling of the same name has it. Inactive
        // children match too.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var walk = this; walk is not null; walk = walk.parent)
        {
            if (walk == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// For a newly made transform that is in no list yet; unlike SetParent, it leaves the root list
    /// alone and does not call the lifecycle.
    /// </summary>
    internal void AttachInitialParent(Transform shelf)
    {
        parent = shelf;
        shelf.children.Add(this);
        MarkDirty();
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    internal void CopyLocalFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Descendants of a dirty transform are already dirty, since UpdateWorld cannot clean a
        // child without cleaning its parent, so the walk stops here. Only this Version rises;
        // theirs wait until world values have been read again.
        if (worldDirty)
        {
            Version++;
            return;
        }

        worldDirty = true;
        Version++;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void UpdateWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        // Matrices here act on row vectors, so the leftmost applies first: scale, rotation,
        // translation, then the parent. Quaternion products read the other way, hence the parent
        // comes first below.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }

        worldDirty = false;
    }
}
