using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering.Particles;

/// <summary>
/// A CPU particle emitter for sparkles, coins, smoke and fireworks: bursts and a steady rate over a
/// cycle of <see cref="Duration"/>, optionally looping, simulated each frame by the clock. The live
/// particles are exposed for drawing; nothing is allocated per frame once the pool exists.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private Particle[] pool = [];
    private int count;
    private float cycleTime;
    private float rateCarry;
    private bool playing;
    private bool emitting;
    private bool paused;
    private bool started;
    private ParticleRandom? random;

    /// <summary>Seconds in one emission cycle.</summary>
    [field: Authored]
    public float Duration { get; set; } = 1f;

    [field: Authored]
    public bool Loop { get; set; } = true;

    /// <summary>Start playing when the object first runs, and again each time it is re-enabled.</summary>
    [field: Authored]
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles beyond this many alive are not born.</summary>
    [field: Authored]
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles born per second while emitting.</summary>
    [field: Authored]
    public float RateOverTime { get; set; } = 10f;

    [field: Authored]
    public List<ParticleBurst> Bursts { get; set; } = new();

    /// <summary>Seconds each particle lives.</summary>
    [field: Authored]
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second along the shape's direction.</summary>
    [field: Authored]
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Side of the particle's quad in world units.</summary>
    [field: Authored]
    public FloatRange StartSize { get; set; } = 0.1f;

    /// <summary>Degrees.</summary>
    [field: Authored]
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    [field: Authored]
    public FloatRange RotationSpeed { get; set; } = 0f;

    [field: Authored]
    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in units per second squared, in the simulation space (for example (0, −9.81, 0)).</summary>
    [field: Authored]
    public Vector3 Gravity { get; set; }

    /// <summary>Fraction of speed lost per second (air resistance for smoke and firework trails).</summary>
    [field: Authored]
    public float Drag { get; set; }

    /// <summary>Multiplies the start colour at birth, fading to <see cref="ColorOverLifetimeEnd"/> at death.</summary>
    [field: Authored]
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    [field: Authored]
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>Multiplies the start size at birth, changing to <see cref="SizeOverLifetimeEnd"/> at death.</summary>
    [field: Authored]
    public float SizeOverLifetimeStart { get; set; } = 1f;

    [field: Authored]
    public float SizeOverLifetimeEnd { get; set; } = 1f;

    [field: Authored]
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    [field: Authored]
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    [field: Authored]
    public float ShapeAngle { get; set; } = 25f;

    [field: Authored]
    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    [field: Authored]
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Run on real time, so effects keep moving while the game is paused by the time scale.</summary>
    [field: Authored]
    public bool UseUnscaledTime { get; set; }

    [field: Authored]
    public ParticleStopAction StopAction { get; set; }

    /// <summary>The same seed gives the same particles on every play; without one each system varies.</summary>
    [field: Authored]
    public uint? Seed { get; set; }

    /// <summary>Values in [0, 1) from the game's random generator; when set it is used instead of the seed.</summary>
    public Func<float>? RandomSource { get; set; }

    /// <summary>Drawn with this material (its texture is the particle picture); null takes the renderer's default.</summary>
    [field: Authored]
    public Material? Material { get; set; }

    [field: Authored]
    public int SortingOrder { get; set; }

    /// <summary>The live particles, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    public int ParticleCount => count;

    /// <summary>True from <see cref="Play"/> until stopped, or until a one-shot system's last particle died.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    /// <summary>True while the cycle is still giving birth to particles.</summary>
    public bool IsEmitting => emitting;

    /// <summary>True while emitting or while any particle is alive.</summary>
    public bool IsAlive => emitting || count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    /// <summary>Starts emitting from the beginning of the cycle, or resumes after <see cref="Pause"/>; does nothing while playing.</summary>
    public void Play()
    {
        if (playing && !paused)
        {
            return;
        }

        if (paused)
        {
            paused = false;
            return;
        }

        playing = true;
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        if (Seed is { } seed)
        {
            Generator().Reset(seed);
        }
    }

    /// <summary>Stops giving birth; the live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        paused = false;
        if (clear)
        {
            count = 0;
        }

        if (count == 0)
        {
            Finish();
        }
    }

    /// <summary>Freezes the particles where they are until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (playing)
        {
            paused = true;
        }
    }

    /// <summary>Removes every live particle; emission carries on if playing.</summary>
    public void Clear() => count = 0;

    protected internal override void Start()
    {
        started = true;
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnEnable()
    {
        if (started && PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        count = 0;
        playing = false;
        emitting = false;
        paused = false;
    }

    protected internal override void Update() =>
        Simulate(UseUnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime);

    private ParticleRandom Generator() =>
        random ??= new ParticleRandom(Seed ?? World.RunState.Get<ParticleSeeds>().Next());

    private void Finish()
    {
        var wasPlaying = playing;
        playing = false;
        if (!wasPlaying || !IsAttached)
        {
            return;
        }

        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
        }
    }
}
