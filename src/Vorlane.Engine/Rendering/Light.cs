using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering;

/// <summary>A light in the scene; the desktop renderer takes the first directional lights as key and fill.</summary>
public sealed class Light : Component
{
    [field: Authored]
    public bool Enabled { get; set; } = true;

    [field: Authored]
    public LightType Type { get; set; } = LightType.Directional;

    [field: Authored]
    public Color Color { get; set; } = Color.White;

    [field: Authored]
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    [field: Authored]
    public float Range { get; set; } = 10f;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The way the light travels (directional lights): the object's forward.</summary>
    public Vector3 Direction => Transform.Forward;
}
