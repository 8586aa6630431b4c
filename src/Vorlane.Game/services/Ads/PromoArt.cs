using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Game.Services.Ads;

/// <summary>
/// The services' pictures, drawn in code: rounded panels, circles, a backdrop gradient and the icons of the
/// promotion. Shapes are white so an image's colour tints them; each is drawn once and shared.
/// </summary>
internal static class PromoArt
{
    private const int IconPixels = 160;

    private static Dictionary<string, Sprite> Drawn => Run.Drawn;

    /// <summary>A panel with round corners, drawn at half the design size it is shown at.</summary>
    public static Sprite Panel(int designWidth, int designHeight, int designRadius) =>
        Get($"panel {designWidth}x{designHeight} r{designRadius}", () =>
        {
            int width = Math.Max(designWidth / 2, 4), height = Math.Max(designHeight / 2, 4);
            var half = new Vector2(width, height) / (2f * height);
            var radius = designRadius / 2f / height;
            return SignedDistance.Mask(width, height, "panel", p => SignedDistance.RoundBox(p, half, half, radius));
        });

    public static Sprite Circle() =>
        Get("circle", () => SignedDistance.Mask(128, 128, "circle", p => SignedDistance.Circle(p, new Vector2(0.5f), 0.5f)));

    /// <summary>The backdrop of the video: blush at the top to lavender at the bottom.</summary>
    public static Sprite Backdrop() =>
        Get("backdrop", () =>
        {
            const int Height = 256;
            var texture = new Texture(2, Height, "backdrop");
            for (var y = 0; y < Height; y++)
            {
                var t = y / (Height - 1f);
                var colour = Color.FromVector4(Vector4.Lerp(PromoPalette.Blush, PromoPalette.Lavender, t));
                texture.SetPixel(0, y, colour);
                texture.SetPixel(1, y, colour);
            }

            return texture;
        });

    public static Sprite Dress() => Icon("dress", DressShape);

    /// <summary>The dress again with soft stripes, to show that skins change patterns too.</summary>
    public static Sprite StripedDress() =>
        Icon("striped dress", p =>
        {
            // Thin see-through bands across the skirt, every tenth of the height.
            var band = p.Y * 10f;
            var gap = (MathF.Abs(band - MathF.Floor(band) - 0.5f) - 0.06f) / 10f;
            return p.Y > 0.45f ? MathF.Max(DressShape(p), -gap) : DressShape(p);
        });

    public static Sprite Lipstick() =>
        Icon("lipstick", p => MathF.Min(
            MathF.Min(
                SignedDistance.RoundBox(p, new Vector2(0.5f, 0.74f), new Vector2(0.15f, 0.18f), 0.04f),
                SignedDistance.RoundBox(p, new Vector2(0.5f, 0.5f), new Vector2(0.11f, 0.07f), 0.01f)),
            SignedDistance.Polygon(p, [new(0.40f, 0.43f), new(0.60f, 0.43f), new(0.60f, 0.14f), new(0.40f, 0.26f)])));

    public static Sprite Wardrobe() =>
        Icon("wardrobe", p =>
        {
            var body = SignedDistance.RoundBox(p, new Vector2(0.5f, 0.5f), new Vector2(0.34f, 0.42f), 0.05f);
            var gap = SignedDistance.RoundBox(p, new Vector2(0.5f, 0.5f), new Vector2(0.012f, 0.36f), 0f);
            var knobs = MathF.Min(SignedDistance.Circle(p, new Vector2(0.44f, 0.5f), 0.025f), SignedDistance.Circle(p, new Vector2(0.56f, 0.5f), 0.025f));
            return MathF.Max(body, -MathF.Min(gap, knobs));
        });

    public static Sprite Mannequin() =>
        Icon("mannequin", p => MathF.Min(
            MathF.Min(
                SignedDistance.Circle(p, new Vector2(0.5f, 0.16f), 0.09f),
                SignedDistance.Polygon(p, [new(0.34f, 0.28f), new(0.66f, 0.28f), new(0.58f, 0.48f), new(0.64f, 0.66f), new(0.36f, 0.66f), new(0.42f, 0.48f)])),
            MathF.Min(
                SignedDistance.RoundBox(p, new Vector2(0.5f, 0.78f), new Vector2(0.02f, 0.12f), 0f),
                SignedDistance.RoundBox(p, new Vector2(0.5f, 0.92f), new Vector2(0.16f, 0.025f), 0.02f))));

    public static Sprite Star() => Icon("star", p => SignedDistance.Polygon(p, StarCorners(5, 0.46f, 0.2f)));

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Sparkle() => Icon("sparkle", p => SignedDistance.Polygon(p, StarCorners(4, 0.48f, 0.1f)));

    private static float DressShape(Vector2 p) =>
        SignedDistance.Polygon(p, [new(0.38f, 0.1f), new(0.45f, 0.14f), new(0.55f, 0.14f), new(0.62f, 0.1f), new(0.65f, 0.4f), new(0.86f, 0.9f), new(0.14f, 0.9f), new(0.35f, 0.4f)]);

    private static Vector2[] StarCorners(int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (MathF.PI * i / points) - (MathF.PI / 2f);
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(0.5f + (radius * MathF.Cos(angle)), 0.5f + (radius * MathF.Sin(angle)));
        }

        return corners;
    }

    private static Sprite Icon(string name, Func<Vector2, float> shape) =>
        Get(name, () => SignedDistance.Mask(IconPixels, IconPixels, name, shape));

    private static Sprite Get(string key, Func<Texture> draw)
    {
        lock (Drawn)
        {
            if (!Drawn.TryGetValue(key, out var sprite))
            {
                var texture = draw();
                texture.WrapMode = WrapMode.Clamp;
                sprite = Sprite.Create(texture, name: key);
                Drawn.Add(key, sprite);
            }

            return sprite;
        }
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public readonly Dictionary<string, Sprite> Drawn = new(StringComparer.Ordinal);
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
