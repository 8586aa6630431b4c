using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>The padlock every lock uses: a round gold body, a steel shackle and a pink heart with a keyhole on its face.</summary>
public static class LockParts
{
    /// <summary>Where the shackle's legs stand, inside the top of the body.</summary>
    public static readonly Vector3 ShackleBase = new(0f, 0.32f, 0f);

    public static readonly Vector3 BodySize = new(1.7f, 1.4f, 0.7f);

    /// <summary>Adds a padlock object with its animator under <paramref name="parent"/>; its front faces the viewer.</summary>
    public static PrefabNode AddPadlock(PrefabNode parent, MeshLibrary meshes, string name, Vector3 position, float scale = 1f)
    {
        var body = meshes.Unit("Padlock_Body", () => Shapes.RoundedBox(BodySize, 0.32f, 4), () => Shapes.RoundedBox(BodySize, 0.32f, 3), BodyLightBelowPixels);
        var shackle = meshes.Unit("Padlock_Shackle", () => Tube.Along(Tube.Arch(0.52f, 0.25f, 14), 0.12f, 12),
            () => Tube.Along(Tube.Arch(0.52f, 0.25f, 8), 0.12f, 6), ShackleLightBelowPixels);
        var heart = meshes.Unit("Padlock_Heart", () => Extrusion.Of(Outlines.Heart(0.95f), 0.1f));
        var keyhole = meshes.Unit("Padlock_Keyhole", () => Extrusion.Of(Outlines.Keyhole(0.38f), 0.06f));

        var padlock = parent.Child(name).At(position, scale: new Vector3(scale));
        padlock.Animate(Clips.Padlock);
        padlock.Part("body", body, MaterialPaths.Gold, new Vector3(0f, -0.2f, 0f));
        padlock.Part("shackle", shackle, MaterialPaths.Steel, ShackleBase);
        var front = -(BodySize.Z / 2f) - 0.04f;
        padlock.Part("heart", heart, MaterialPaths.Berry, new Vector3(0f, -0.22f, front));
        padlock.Part("keyhole", keyhole, MaterialPaths.Ink, new Vector3(0f, -0.2f, front - 0.07f));
        return padlock;
    }

    // The light cuts are drawn while the level is seen whole (the video padlock's body about 85 pixels across,
    // its shackle 57); in play the camera is closer (135 and 92) and the finer rounding shows.
    public const float BodyLightBelowPixels = 100f;
    public const float ShackleLightBelowPixels = 70f;

    /// <summary>A chain of links along +x from the origin, half of one strap across a locked wardrobe.</summary>
    public static Mesh HalfChain(float length) => HalfChain(length, 8, 5);

    /// <summary>The chain drawn while links are only a few pixels long: six steps round a link and a three-sided wire.</summary>
    public static Mesh LightHalfChain(float length) => HalfChain(length, 8, 3);

    private static Mesh HalfChain(float length, int linkSteps, int wireSides)
    {
        // Links are a few pixels across at the game's distances: eight steps round the ring are enough (six read as thinner links).
        var link = Shapes.Torus(0.2f, 0.055f, linkSteps, wireSides);
        const float pitch = 0.3f;
        var parts = new List<CombineInstance>();
        for (var x = 0.45f; x + 0.2f <= length; x += pitch)
        {
            var standing = parts.Count % 2 == 0;
            var turn = standing ? Matrix4x4.CreateRotationX(MathF.PI / 2f) : Matrix4x4.Identity;
            parts.Add(new CombineInstance(link, Matrix4x4.CreateScale(1.45f, 1f, 0.8f) * turn * Matrix4x4.CreateTranslation(x, 0f, 0f)));
        }

        return MeshCombiner.Combine(parts, "HalfChain");
    }
}
