using System.Globalization;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Output;

/// <summary>Makes the materials of items: printed fabrics, grey prints over coloured meshes, see-through overlays and the shared plain ones.</summary>
public sealed class MaterialFactory
{
    public const string TrimPath = "Materials/Items/Trim";
    public const string UndyedPath = "Materials/Items/Undyed";
    public const string RedPath = "Materials/Items/Red";

    private readonly ContentOutput output;

    public MaterialFactory(ContentOutput output)
    {
        this.output = output;
        output.Material(TrimPath, new Material("Trim"));
        output.Material(UndyedPath, new Material("Undyed"));
        output.Material(RedPath, new Material("Red")
        {
            Color = new Color(1f, 0.28f, 0.3f, 0.55f),
            RenderMode = RenderMode.Transparent,
            Emission = new Color(0.25f, 0.02f, 0.03f),
        });
    }

    /// <summary>A fabric whose texture carries both colours of the print.</summary>
    public Material Fabric(Fabric fabric, bool glassy)
    {
        var texture = $"Textures/Items/{fabric.Pattern}_{Hex(fabric.Ground)}_{Hex(fabric.Print)}";
        output.Texture(texture, PatternPainter.Paint(fabric.Pattern, fabric.Ground, fabric.Print, Path.GetFileName(texture)));
        var material = new Material("Fabric") { MainTexturePath = texture };
        if (glassy)
        {
            material.RenderMode = RenderMode.Transparent;
            material.Opacity = 0.78f;
            material.Emission = new Color(0.08f, 0.08f, 0.1f);
        }

        return material;
    }

    /// <summary>A print in greys, for meshes that carry the variant's colour themselves.</summary>
    public Material Tone(Pattern pattern)
    {
        var texture = $"Textures/Items/Tone_{pattern}";
        output.Texture(texture, PatternPainter.Paint(pattern, Color.White, new Color(0.8f, 0.8f, 0.82f), Path.GetFileName(texture)));
        return new Material("Tone") { MainTexturePath = texture };
    }

    /// <summary>A see-through pass that lays only the print over what the first material drew.</summary>
    public Material Overlay(Fabric fabric)
    {
        var texture = $"Textures/Items/Overlay_{fabric.Pattern}";
        output.Texture(texture, PatternPainter.Paint(fabric.Pattern, new Color(1f, 1f, 1f, 0f), new Color(1f, 1f, 1f, 0.9f), Path.GetFileName(texture)));
        return new Material("Overlay")
        {
            MainTexturePath = texture,
            Color = Colors.Lighter(fabric.Print, 0.3f),
            RenderMode = RenderMode.Transparent,
        };
    }

    private static string Hex(Color color)
    {
        Color32 c = color;
        return string.Create(CultureInfo.InvariantCulture, $"{c.R:x2}{c.G:x2}{c.B:x2}");
    }
}
