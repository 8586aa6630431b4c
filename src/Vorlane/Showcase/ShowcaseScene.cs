/*
 * Registers a scene builder with the world and, when that scene is loaded, fills it with a camera,
 * a light, a floor, a grid of spinning shapes, particles and the UI. A second camera films a
 * separate object into a render texture, which the UI then shows. The two cameras are kept apart
 * by one layer bit: the main one masks it out, and the other draws nothing else. Solid is the
 * common path for meshes and gives each object its own material, which later steps then adjust.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Rendering.Particles;

namespace Vorlane.Showcase;

/// <summary>
/// A scene that shows what the desktop renderer draws: lit procedural shapes, a transparent one, a
/// picture rendered by a second camera and shown in the UI, and UI images, fills and text.
/// </summary>
internal static partial class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Objects on this layer are seen only by the picture camera.</summary>
    public const int PictureLayer = 8;

    /// <summary>
    /// Only hands over the builder under the scene's name; the objects are made when the world
    /// loads that scene.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        var camera = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 3.4f, -8.5f);
        // A positive pitch tilts the view down here. From a height of 3.4, 17 degrees meets height
        // 0 about 11.1 units ahead, near z = 2.6, so the grid of shapes lies in view.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 17f * (MathF.PI / 180f), 0f);
        var main = camera.AddComponent<Camera>();
        main.FocalLength = 22f;
        main.BackgroundColor = new Vector4(0.98f, 0.93f, 0.9f, 1f);
        // Clears bit 8 and leaves the other bits set, so the object meant for the picture can't
        // show up in the main view.
        main.CullingMask = ~(1 << PictureLayer);

        var sun = new SceneObject(world, "Key Light");
        // Travels right, down and away from the viewer: the lit sides face up, left and towards us.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(35f * (MathF.PI / 180f), 45f * (MathF.PI / 180f), 0f);
        var key = sun.AddComponent<Light>();
        key.Color = new Color(1f, 0.9f, 0.78f);
        key.Intensity = 0.85f;

        Floor(world);
        Shapes(world);
        SpriteAndSparkles(world);
        // Must come before BuildUi, which needs the render texture created here.
        PictureCorner(world, out var picture);
        BuildUi(world, picture);
    }

    private static void Floor(World world)
    {
        var floor = Solid(world, "Floor", Vorlane.Engine.Rendering.Meshes.Shapes.Plane(16f, 18f), new Color(0.93f, 0.86f, 0.8f));
        floor.Transform.Position = new Vector3(0f, -0.6f, 0f);
        // Solid has just added the renderer and a material of its own, so neither lookup is null
        // and the changes below touch no other object.
        var material = floor.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.MainTexture = ShowcasePictures.Checker(128, 8, new Color32(255, 255, 255), new Color32(236, 226, 218));
        // 16 / 4 and 18 / 4.5 are both 4, so the texture repeats in proportion to the floor and
        // its squares aren't stretched.
        material.TextureScale = new Vector2(4f, 4.5f);
    }

    private static void Shapes(World world)
    {
        // Profile points as radius and height. It starts and ends at radius 0, which closes the
        // vase at the bottom and the top.
        var vase = new List<Vector2> { new(0f, 0f), new(0.35f, 0f), new(0.45f, 0.3f), new(0.25f, 0.8f), new(0.3f, 1.1f), new(0f, 1.1f) };
        // Three columns at x = -1.5, 0 and 1.5 and three rows at z = -1.2, 0.6 and 2.4. These
        // entries take eight of the nine places, and the glass sphere below takes the last. The
        // vase profile runs from 0 to 1.1, so it is lowered by 0.55 to be centred on height 0 like
        // its neighbours.
        var row = new (string Name, Mesh Mesh, Color Color, Vector3 Position)[]
        {
            ("Box", Vorlane.Engine.Rendering.Meshes.Shapes.Box(0.9f), Color.FromHex("#F2A7B8"), new Vector3(-1.5f, 0f, -1.2f)),
            ("Rounded Box", Vorlane.Engine.Rendering.Meshes.Shapes.RoundedBox(new Vector3(0.9f), 0.2f), Color.FromHex("#A7C7F2"), new Vector3(0f, 0f, -1.2f)),
            ("Cylinder", Vorlane.Engine.Rendering.Meshes.Shapes.Cylinder(0.45f, 1f), Color.FromHex("#B8E0B0"), new Vector3(1.5f, 0f, -1.2f)),
            ("Cone", Vorlane.Engine.Rendering.Meshes.Shapes.Cone(0.5f, 1.1f), Color.FromHex("#F5D59A"), new Vector3(-1.5f, 0f, 0.6f)),
            ("Torus", Vorlane.Engine.Rendering.Meshes.Shapes.Torus(0.42f, 0.16f), Color.FromHex("#D5B8F0"), new Vector3(0f, 0f, 0.6f)),
            ("Sphere", Vorlane.Engine.Rendering.Meshes.Shapes.Sphere(0.5f), Color.FromHex("#F7B89A"), new Vector3(1.5f, 0f, 0.6f)),
            ("Capsule", Vorlane.Engine.Rendering.Meshes.Shapes.Capsule(0.3f, 1.2f), Color.FromHex("#9AD9D5"), new Vector3(-1.5f, 0f, 2.4f)),
            ("Vase", Vorlane.Engine.Rendering.Meshes.Shapes.Lathe(vase), Color.FromHex("#E8C3A8"), new Vector3(0f, -0.55f, 2.4f)),
        };
        foreach (var (name, mesh, color, position) in row)
        {
            var shape = Solid(world, name, mesh, color);
            shape.Transform.Position = position;
            shape.AddComponent<Spinner>().DegreesPerSecond = 20f;
        }

        var glass = Solid(world, "Glass Sphere", Vorlane.Engine.Rendering.Meshes.Shapes.Sphere(0.55f), new Color(0.55f, 0.8f, 1f, 0.45f));
        glass.Transform.Position = new Vector3(1.5f, 0f, 2.4f);
        // The colour's alpha of 0.45 needs the transparent mode to let the shapes behind show
        // through.
        glass.GetComponent<MeshRenderer>()!.SharedMaterial!.RenderMode = RenderMode.Transparent;
    }

    /// <summary>A flat picture standing in the room and a fountain of sparkles, drawn as camera-facing quads.</summary>
    private static void SpriteAndSparkles(World world)
    {
        var badge = new SceneObject(world, "Sprite Badge");
        badge.Transform.Position = new Vector3(0f, 2.3f, 2.8f);
        badge.Transform.LocalScale = new Vector3(0.6f);
        var disc = ShowcasePictures.Disc(128);
        var sprite = badge.AddComponent<SpriteRenderer>();
        sprite.Sprite = disc;
        sprite.Color = Color.FromHex("#FFD36E");

        var fountain = new SceneObject(world, "Sparkles");
        fountain.Transform.Position = new Vector3(0f, 0.6f, 0.6f);
        var sparkles = fountain.AddComponent<ParticleSystem>();
        // At 40 a second, each living 1.2 seconds, about 48 sparkles are in the air once the
        // fountain has settled.
        sparkles.RateOverTime = 40f;
        sparkles.StartSpeed = 1.6f;
        sparkles.StartSize = 0.12f;
        sparkles.StartLifetime = 1.2f;
        sparkles.Gravity = new Vector3(0f, -1.5f, 0f);
        sparkles.StartColor = Color.FromHex("#FFF3B0");
        // Ends at alpha 0, so sparkles fade out over their life and don't vanish abruptly.
        sparkles.ColorOverLifetimeEnd = Color.FromHex("#FFB3D0").WithAlpha(0f);
        sparkles.Seed = 7;
        // Reuses the texture of the badge's disc. Transparent mode is needed for the fade above,
        // and unlit keeps the key light from shading the quads.
        sparkles.Material = new Material("Sparkle") { MainTexture = disc.Texture, RenderMode = RenderMode.Transparent, Unlit = true, DoubleSided = true };
    }

    /// <summary>A spinning torus far off on its own layer, filmed by a second camera into a render texture.</summary>
    private static void PictureCorner(World world, out RenderTexture picture)
    {
        // The same size as the 256 by 256 element that shows it in the UI, so the picture is not
        // scaled there.
        picture = new RenderTexture(256, 256, "Showcase Picture");
        var subject = Solid(world, "Picture Torus", Vorlane.Engine.Rendering.Meshes.Shapes.Torus(0.6f, 0.25f), Color.FromHex("#F28FB0"));
        subject.Layer = PictureLayer;
        subject.Transform.Position = new Vector3(50f, 0f, 0f);
        // Tips the torus's up axis most of the way towards the camera at z = -3. Spinner turns
        // about that tilted axis, so the tilt stays while it spins.
        subject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, -70f * (MathF.PI / 180f), 0f);
        subject.AddComponent<Spinner>().DegreesPerSecond = 45f;

        var filming = new SceneObject(world, "Picture Camera");
        filming.Transform.Position = new Vector3(50f, 0f, -3f);
        var camera = filming.AddComponent<Camera>();
        // The counterpart of the main camera's mask: only bit 8 is set, so an object must be on
        // PictureLayer to be filmed.
        camera.CullingMask = 1 << PictureLayer;
        camera.TargetTexture = picture;
        camera.BackgroundColor = new Vector4(0.85f, 0.93f, 1f, 1f);
        camera.Depth = -1f;
    }

    /// <summary>
    /// Makes a new material on each call, named after the object. Callers rely on this when they
    /// change SharedMaterial for one shape, as the floor and the glass sphere do.
    /// </summary>
    private static SceneObject Solid(World world, string name, Mesh mesh, Color color)
    {
        var shape = new SceneObject(world, name);
        shape.AddComponent<MeshFilter>().SharedMesh = mesh;
        shape.AddComponent<MeshRenderer>().SharedMaterial = new Material(name) { Color = color };
        return shape;
    }
}
