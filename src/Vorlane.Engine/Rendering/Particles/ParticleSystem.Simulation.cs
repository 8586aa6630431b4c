/*
 * Steps the live particles, which fill the first count slots of one reusable pool in no fixed
 * order, and fills further slots with newborns. Simulate ages, moves and recolours survivors, then
 * lets AdvanceEmission turn elapsed cycle time into Emit calls, so a newborn is first moved on the
 * next step. Emit takes birth values from SampleShape and the start ranges through Next. Pool size
 * is settled by EnsurePool before slots are touched.
 */
using System.Numerics;

namespace Vorlane.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Advances the system by <paramref name="seconds"/>: ages and moves the particles, then gives birth to new ones.</summary>
    public void Simulate(float seconds)
    {
        // The negated test also turns away NaN, which would otherwise spread into every age and
        // position.
        if (paused || !(seconds > 0f))
        {
            return;
        }

        EnsurePool();
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, so removal costs the same at any count;
                // stepping i back makes the moved particle get its own update in this pass.
                pool[i] = pool[count - 1];
                count--;
                i--;
                continue;
            }

            p.Velocity += Gravity * seconds;
            if (Drag > 0f)
            {
                // Clamped at zero so a long step stops the particle instead of reversing it: Drag
                // 5 over 0.3 s would give a factor of -0.5.
                p.Velocity *= MathF.Max(0f, 1f - (Drag * seconds));
            }

            p.Position += p.Velocity * seconds;
            p.Rotation += p.RotationSpeed * seconds;
            ApplyLifetimeCurves(ref p);
        }

        if (emitting)
        {
            AdvanceEmission(seconds);
        }

        // Finish clears playing, so the stop action runs once per play.
        if (playing && !emitting && count == 0)
        {
            Finish();
        }
    }

    /// <summary>Gives birth to up to <paramref name="amount"/> particles at once, whether or not the system is playing.</summary>
    public void Emit(int amount)
    {
        EnsurePool();
        var free = Math.Min(amount, pool.Length - count);
        if (free <= 0)
        {
            return;
        }

        var toWorld = SimulationSpace == SimulationSpace.World && IsAttached ? Transform.LocalToWorld : Matrix4x4.Identity;
        // Directions take only the rotation, so the object's scale and position leave the speed
        // unchanged.
        var rotation = SimulationSpace == SimulationSpace.World && IsAttached ? Transform.Rotation : Quaternion.Identity;
        for (var i = 0; i < free; i++)
        {
            SampleShape(out var position, out var direction);
            ref var p = ref pool[count++];
            p.Position = Vector3.Transform(position, toWorld);
            p.Velocity = Vector3.Transform(direction, rotation) * StartSpeed.At(Next());
            // The floor keeps the division by Lifetime in ApplyLifetimeCurves defined.
            p.Lifetime = MathF.Max(1e-4f, StartLifetime.At(Next()));
            p.Age = 0f;
            p.StartSize = StartSize.At(Next());
            p.StartColor = StartColor.At(Next());
            p.Rotation = StartRotation.At(Next());
            p.RotationSpeed = RotationSpeed.At(Next());
            ApplyLifetimeCurves(ref p);
        }
    }

    /// <summary>
    /// Splits a step at cycle ends. With Duration 1, Loop on and cycleTime 0.9, a 0.3 s step covers
    /// 0.9 to 1, then 0 to 0.2.
    /// </summary>
    private void AdvanceEmission(float seconds)
    {
        var duration = MathF.Max(1e-4f, Duration);
        var remaining = seconds;
        while (remaining > 0f && emitting)
        {
            var from = cycleTime;
            var reachesEnd = remaining >= duration - from;
            var to = reachesEnd ? duration : from + remaining;
            foreach (var burst in Bursts)
            {
                // Bursts timed at or past the end of the cycle go off with its last step.
                if (burst.Time >= from && (burst.Time < to || reachesEnd))
                {
                    Emit(burst.Count);
                }
            }

            // Keeps the fraction of a birth between steps: at 10 per second, 0.016 s steps add
            // 0.16 each and the seventh gives one particle. Births refused by a full pool are not
            // owed later.
            rateCarry += MathF.Max(0f, RateOverTime) * (to - from);
            var born = (int)rateCarry;
            rateCarry -= born;
            Emit(born);
            remaining -= to - from;
            cycleTime = to;
            if (!reachesEnd)
            {
                break;
            }

            if (Loop)
            {
                cycleTime = 0f;
            }
            else
            {
                emitting = false;
            }
        }
    }

    private void ApplyLifetimeCurves(ref Particle p)
    {
        var t = p.Age / p.Lifetime;
        p.Size = p.StartSize * (SizeOverLifetimeStart + ((SizeOverLifetimeEnd - SizeOverLifetimeStart) * t));
        p.Color = p.StartColor * Color.LerpUnclamped(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
    }

    private void SampleShape(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                {
                    direction = RandomDirection();
                    // The cube root fills the ball evenly by volume: a draw of 0.125 lands at half
                    // the radius, which encloses an eighth of it.
                    position = direction * (ShapeRadius * MathF.Cbrt(Next()));
                    return;
                }

            case ParticleShape.Box:
                {
                    var size = ShapeBoxSize;
                    position = new Vector3((Next() - 0.5f) * size.X, (Next() - 0.5f) * size.Y, (Next() - 0.5f) * size.Z);
                    direction = Vector3.UnitY;
                    return;
                }

            default:
                {
                    // Particles born further out on the disc lean further out, as a cone spreads.
                    var angle = Next() * MathF.Tau;
                    // The square root spreads births evenly over the disc's area; a draw of 0.25
                    // gives half the radius and half of ShapeAngle.
                    var reach = MathF.Sqrt(Next());
                    var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    var tilt = ShapeAngle * DegreesToRadians * reach;
                    position = outward * (ShapeRadius * reach);
                    direction = (Vector3.UnitY * MathF.Cos(tilt)) + (outward * MathF.Sin(tilt));
                    return;
                }
        }
    }

    private Vector3 RandomDirection()
    {
        // A uniform height with a uniform angle covers the sphere evenly, without crowding at the
        // poles.
        var y = (Next() * 2f) - 1f;
        var angle = Next() * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (y * y)));
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }

    /// <summary>
    /// Seeded results depend on the order and number of draws, so adding or moving one changes the
    /// particles that follow.
    /// </summary>
    private float Next() => RandomSource?.Invoke() ?? Generator().Next();

    private void EnsurePool()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (pool.Length == capacity)
        {
            return;
        }

        var resized = new Particle[capacity];
        // Shrinking drops the particles in the highest slots, not the oldest.
        count = Math.Min(count, capacity);
        Array.Copy(pool, resized, count);
        pool = resized;
    }
}
