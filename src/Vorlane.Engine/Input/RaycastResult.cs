using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

/// <summary>What a pointer ray hit: the object, the world point and surface normal, and the camera that cast it.</summary>
public struct RaycastResult
{
    public SceneObject? SceneObject;
    public Vector3 WorldPosition;
    public Vector3 WorldNormal;
    public float Distance;
    public Component? Camera;

    /// <summary>True for hits on UI elements, false for 3D colliders.</summary>
    public bool IsUi;

    public readonly bool IsValid => SceneObject is not null;
}
