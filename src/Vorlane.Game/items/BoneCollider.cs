using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Items;

/// <summary>
/// The collider of a garment's cloth bones. Giving it its radius is what the garment does when it
/// lands, and the cloth answers with a short swing on a damped spring about its local x axis.
/// </summary>
public sealed class BoneCollider : Behaviour
{
    public const float SwingStiffness = 90f;
    public const float SwingDamping = 7f;

    /// <summary>Initial swing speed in degrees per second for each unit of radius.</summary>
    public const float SwingPerRadius = 2.4f;

    private const float RestAngle = 0.02f;
    private const float RestSpeed = 0.1f;

    /// <summary>The cloth that swings; the collider's own object when unset.</summary>
    public Transform? cloth;

    [Authored]
    private float radius;

    private Quaternion rest = Quaternion.Identity;
    private float angle;
    private float speed;
    private bool swinging;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Swing(value * SwingPerRadius);
        }
    }

    public bool IsSwinging => swinging;

    /// <summary>The swing angle in degrees away from the cloth's rest pose.</summary>
    public float SwingAngle => angle;

    private Transform ClothTransform => cloth ?? Transform;

    protected override void Update()
    {
        if (!swinging)
        {
            return;
        }

        var step = World.Clock.DeltaTime;
        speed += ((-SwingStiffness * angle) - (SwingDamping * speed)) * step;
        angle += speed * step;
        if (MathF.Abs(angle) < RestAngle && MathF.Abs(speed) < RestSpeed)
        {
            swinging = false;
            angle = 0f;
            speed = 0f;
        }

        ClothTransform.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * (MathF.PI / 180f));
    }

    private void Swing(float initialSpeed)
    {
        if (!swinging)
        {
            rest = ClothTransform.LocalRotation;
        }

        swinging = true;
        speed += initialSpeed;
    }
}
