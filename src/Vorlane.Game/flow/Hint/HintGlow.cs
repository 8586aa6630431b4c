using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;

namespace Vorlane.Game.Flow.Hint;

/// <summary>
/// A warm glow that breathes on everything drawn under one object (a wardrobe to open, a placed item to take back):
/// each renderer draws with a copy of its materials whose emission pulses, and gets its own materials back when
/// the glow ends.
/// </summary>
public sealed class HintGlow : Behaviour
{
    public const float PulsesPerSecond = 1.5f;

    /// <summary>The glow at its brightest, added to what the light gives.</summary>
    public static readonly Color Peak = new(0.75f, 0.45f, 0.1f, 1f);

    private readonly List<(Renderer Renderer, Material?[] Own)> dressed = new();
    private readonly List<Material> glowing = new();
    private float age;

    /// <summary>How bright the glow is now, 0 to 1.</summary>
    public float Strength { get; private set; }

    public static HintGlow On(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var glow = target.GetComponent<HintGlow>() ?? target.AddComponent<HintGlow>();
        glow.age = 0f;
        return glow;
    }

    protected override void OnEnable()
    {
        if (dressed.Count > 0)
        {
            return;
        }

        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var own = renderer.SharedMaterials.ToArray();
            var copies = own.Select(material => material is null ? null : new Material(material)).ToList();
            glowing.AddRange(copies.OfType<Material>());
            renderer.SharedMaterials = copies;
            dressed.Add((renderer, own));
        }
    }

    protected override void Update()
    {
        age += World.Clock.UnscaledDeltaTime;
        Strength = 0.5f - (0.5f * MathF.Cos(age * PulsesPerSecond * MathF.Tau));
        var emission = new Color(Peak.R * Strength, Peak.G * Strength, Peak.B * Strength, 1f);
        foreach (var material in glowing)
        {
            material.Emission = emission;
        }
    }

    protected override void OnDisable()
    {
        foreach (var (renderer, own) in dressed)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.SharedMaterials = own;
            }
        }

        dressed.Clear();
        glowing.Clear();
    }
}
