using System.Numerics;

namespace Vorlane.Game.Items;

/// <summary>Where a basket slot holds its object, so an object sent back lands exactly there.</summary>
[Serializable]
public sealed class ItemDefaultState
{
    public Vector3 localPos;

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 localRot;

    public Vector3 localScale = Vector3.One;
}
