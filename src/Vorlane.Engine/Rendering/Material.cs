using System.Numerics;

namespace Vorlane.Engine.Rendering;

/// <summary>
/// How a surface is drawn: main colour and texture, emission, blending, lighting and culling.
/// Shared by every renderer that uses it; a renderer's <c>Material</c> gives it a copy of its own.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";

    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private static int nextId;

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private int? renderQueue;

    public Material(string name = "Material")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A copy with every setting of <paramref name="source"/>, named like an engine names instances.</summary>
    public Material(Material source)
        : this(source.Name + " (Instance)")
    {
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTexturePath = source.MainTexturePath;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        RenderMode = source.RenderMode;
        Emission = source.Emission;
        Unlit = source.Unlit;
        DoubleSided = source.DoubleSided;
        renderQueue = source.renderQueue;
        foreach (var pair in source.colors)
        {
            colors[pair.Key] = pair.Value;
        }

        foreach (var pair in source.floats)
        {
            floats[pair.Key] = pair.Value;
        }

        foreach (var pair in source.textures)
        {
            textures[pair.Key] = pair.Value;
        }
    }

    /// <summary>A number unique to this material for the run; draws are grouped by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>The main colour ("_Color"), multiplied with the texture and the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>The resource path the main texture was loaded from, kept so material files can be written back.</summary>
    public string? MainTexturePath { get; set; }

    /// <summary>Tiling of the main texture's coordinates: uv × scale + offset.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    public RenderMode RenderMode { get; set; } = RenderMode.Opaque;

    /// <summary>The alpha of the main colour; only shows when the material is transparent.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Light the surface gives off by itself ("_EmissionColor"), added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its plain colour, ignoring lights.</summary>
    public bool Unlit { get; set; }

    /// <summary>Both sides drawn (no back-face culling).</summary>
    public bool DoubleSided { get; set; }

    public bool IsTransparent => RenderMode == RenderMode.Transparent;

    /// <summary>Draw order bucket: lower first. Follows the render mode (2000 opaque, 3000 transparent) unless set.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (IsTransparent ? TransparentQueue : OpaqueQueue);
        set => renderQueue = value;
    }

    public bool HasExplicitRenderQueue => renderQueue.HasValue;

    /// <summary>Extra named colours beyond the main colour and emission.</summary>
    public IReadOnlyDictionary<string, Color> ExtraColors => colors;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public void ResetRenderQueue() => renderQueue = null;

    public void SetColor(string name, Color color)
    {
        switch (name)
        {
            case ColorProperty:
                Color = color;
                break;
            case EmissionProperty:
                Emission = color;
                break;
            default:
                colors[name] = color;
                break;
        }
    }

    /// <summary>The named colour, or clear black when the material has none by that name.</summary>
    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionProperty => Emission,
        _ => colors.GetValueOrDefault(name, Color.Clear),
    };

    public bool HasColor(string name) => name is ColorProperty or EmissionProperty || colors.ContainsKey(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureProperty)
        {
            MainTexture = texture;
            return;
        }

        textures[name] = texture;
    }

    public Texture? GetTexture(string name) => name == MainTextureProperty ? MainTexture : textures.GetValueOrDefault(name);

    public override string ToString() => Name;
}
