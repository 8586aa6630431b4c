/*
 * Sets the radius of the object's collider to StartRadius in a routine that Start launches, using
 * the collider Awake found; without a BoneCollider no routine starts.
 */
using System.Collections;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Items;

/// <summary>Widens the cloth collider of its object once the scene has started.</summary>
public sealed class PlayBonePhysics : Behaviour
{
    public const float StartRadius = 30f;

    private BoneCollider? mBoneCollider;

    protected override void Awake() => mBoneCollider = GetComponent<BoneCollider>();

    protected override void Start()
    {
        if (mBoneCollider is not null)
        {
            StartRoutine(Widen());
        }
    }

    private IEnumerator Widen()
    {
        // Holds the write back until the routine is resumed.
        yield return null;
        if (mBoneCollider is not null)
        {
            mBoneCollider.Radius = StartRadius;
        }
    }
}
