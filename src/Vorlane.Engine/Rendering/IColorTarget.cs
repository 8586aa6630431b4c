namespace Vorlane.Engine.Rendering;

/// <summary>A component with one tint colour that animations and tweens may drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
