using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering;

/// <summary>Draws a sprite as a flat picture in the object's xy plane, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    [field: Authored]
    public Sprite? Sprite { get; set; }

    [field: Authored]
    public Color Color { get; set; } = Color.White;

    [field: Authored]
    public bool FlipX { get; set; }

    [field: Authored]
    public bool FlipY { get; set; }

    /// <summary>The sprite's size in world units (its pixels over its pixels per unit), before the transform's scale.</summary>
    public Vector2 Size => Sprite?.Size ?? Vector2.Zero;

    /// <summary>The local rectangle with the pivot at the origin; a flip mirrors the picture, not the rectangle.</summary>
    public SpriteQuad Quad
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                return default;
            }

            var size = sprite.Size;
            var min = -sprite.Pivot * size;
            var max = min + size;
            var uvMin = sprite.UvMin;
            var uvMax = sprite.UvMax;
            var uvBottomLeft = new Vector2(FlipX ? uvMax.X : uvMin.X, FlipY ? uvMax.Y : uvMin.Y);
            var uvTopRight = new Vector2(FlipX ? uvMin.X : uvMax.X, FlipY ? uvMin.Y : uvMax.Y);
            return new SpriteQuad(
                new Vector3(min.X, min.Y, 0f),
                new Vector3(min.X, max.Y, 0f),
                new Vector3(max.X, max.Y, 0f),
                new Vector3(max.X, min.Y, 0f),
                uvBottomLeft,
                uvTopRight);
        }
    }

    public override Aabb Bounds
    {
        get
        {
            var quad = Quad;
            var local = Aabb.FromMinMax(quad.BottomLeft, quad.TopRight);
            return local.Transform(Transform.LocalToWorld);
        }
    }
}
