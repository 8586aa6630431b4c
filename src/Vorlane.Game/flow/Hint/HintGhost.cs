using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Hint;

/// <summary>
/// The hint's ghost: the next item's own model standing on the cells the hint names, see-through, glowing in the
/// game's pink and breathing, so it reads as "here" without looking placed. It takes no touch.
/// </summary>
public sealed class HintGhost : Behaviour
{
    public const string ObjectName = "hintGhost";

    /// <summary>Breaths a second, and the see-through range it breathes over.</summary>
    public const float PulsesPerSecond = 1.2f;
    public const float LeastOpacity = 0.35f;
    public const float MostOpacity = 0.7f;

    private static readonly Color Tint = new(1f, 0.62f, 0.76f, LeastOpacity);
    private static readonly Color Glow = new(0.55f, 0.22f, 0.36f, 1f);

    private Material? material;
    private float age;

    /// <summary>The wardrobe the ghost stands in, and the cells it covers there.</summary>
    public WardrobeBase? Wardrobe { get; private set; }

    public IReadOnlyList<UnitCube> Cells { get; private set; } = [];

    public float Opacity => material?.Opacity ?? 0f;

    /// <summary>The ghost of the model at <paramref name="templatePath"/> on <paramref name="cells"/> of <paramref name="wardrobe"/>, or null without a model.</summary>
    public static HintGhost? Stand(World world, string templatePath, WardrobeBase wardrobe, List<UnitCube> cells)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(wardrobe);
        var parent = wardrobe.itemPlacePos ?? wardrobe.Transform;
        if (templatePath.Length == 0 || cells.Count == 0 || world.Resources.Instantiate(templatePath, parent) is not { } model)
        {
            return null;
        }

        model.Name = ObjectName;
        foreach (var collider in model.GetComponentsInChildren<BoxCollider>(true))
        {
            collider.Enabled = false;
        }

        // The model stands where the wardrobe puts an item laid on these cells: at their middle in its item node.
        model.Transform.LocalPosition = FootprintSearch.Mean(cells);
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        var ghost = model.AddComponent<HintGhost>();
        ghost.Wardrobe = wardrobe;
        ghost.Cells = cells;
        ghost.material = new Material(ObjectName) { Color = Tint, Emission = Glow, RenderMode = RenderMode.Transparent, DoubleSided = true };
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.SharedMaterials = Enumerable.Repeat<Material?>(ghost.material, Math.Max(1, renderer.MaterialCount)).ToList();
            renderer.ShadowCasting = ShadowCasting.Off;
        }

        foreach (var behaviour in model.GetComponentsInChildren<Behaviour>(true))
        {
            // The model's own item code (drops, wiggles) must not run on a ghost.
            if (behaviour != ghost)
            {
                behaviour.Enabled = false;
            }
        }

        return ghost;
    }

    protected override void Update()
    {
        if (material is null)
        {
            return;
        }

        age += World.Clock.UnscaledDeltaTime;
        var breath = 0.5f - (0.5f * MathF.Cos(age * PulsesPerSecond * MathF.Tau));
        material.Opacity = LeastOpacity + ((MostOpacity - LeastOpacity) * breath);
    }
}
