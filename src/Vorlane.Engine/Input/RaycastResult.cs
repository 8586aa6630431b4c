using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

/// <summary>What a pointer ray hit: the object, the world point and surface normal, the camera that cast it, and the picture it was cast through.</summary>
public struct RaycastResult
{
    public SceneObject? SceneObject;
    public Vector3 WorldPosition;
    public Vector3 WorldNormal;
    public float Distance;
    public Component? Camera;

    /// <summary>True for hits on UI elements, false for 3D colliders.</summary>
    public bool IsUi;

    /// <summary>The raw image the ray went through when it was cast through a camera's picture (hit or not), else null.</summary>
    public Component? Picture;

    public readonly bool IsValid => SceneObject is not null;
}
