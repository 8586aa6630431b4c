/*
 * Writes two particle prefabs, along with the textures and materials they draw with, through a
 * ContentWriter. Write works from the bottom up: the string returned for a texture goes into a
 * material, and the string returned for a material goes into the ParticleSystem values, so each
 * step needs the one before it. Soft gives both materials the same setup and lets only texture and
 * colour vary. The two path constants are where the prefabs are written and also what preview code
 * instantiates them by.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Particles;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Art;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>The sparkle over a basket that just got a new skin, and the puff of smoke a tapped cloth vanishes in.</summary>
public static class ParticlePieces
{
    /// <summary>
    /// Write repeats the last path segment as a literal for the root node's name, so a rename has
    /// to touch both places.
    /// </summary>
    public const string Sparkle = "Particles/Prefabs/shanguang";
    public const string Smoke = "Particles/Prefabs/xiaoyanwu";

    public static void Write(ContentWriter writer)
    {
        var glint = writer.Texture("Particles/Textures/glint", ParticleArt.Glint());
        var puff = writer.Texture("Particles/Textures/puff", ParticleArt.Puff());
        var glintMaterial = writer.Material("Particles/Materials/glint", Soft(glint, Color.FromHex("#FFF1B8")));
        var puffMaterial = writer.Material("Particles/Materials/puff", Soft(puff, Color.FromHex("#ECE4F2")));

        // The sparkle's node stands above and in front of the basket; the glints twinkle over the card itself.
        var sparkle = new PrefabNode { Name = "shanguang" };
        var glints = sparkle.Child("glints").At(new Vector3(0f, -19f, 6f));
        // At 14 particles a second, each living at most 1.1 seconds, about 15 are alive at once,
        // so the cap of 40 does not cut the emission short.
        glints.Add<ParticleSystem>(new JsonObject
        {
            ["Duration"] = 1,
            ["Loop"] = true,
            ["MaxParticles"] = 40,
            ["RateOverTime"] = 14,
            ["StartLifetime"] = new JsonArray(0.5, 1.1),
            ["StartSpeed"] = new JsonArray(0.1, 0.4),
            ["StartSize"] = new JsonArray(1.8, 3.2),
            ["StartRotation"] = new JsonArray(0, 45),
            ["RotationSpeed"] = new JsonArray(-30, 30),
            ["StartColor"] = new JsonArray("#FFC83D", "#FFE99A"),
            ["ColorOverLifetimeStart"] = "#FFFFFFFF",
            ["ColorOverLifetimeEnd"] = "#FFFFFF00",
            ["SizeOverLifetimeStart"] = 1,
            ["SizeOverLifetimeEnd"] = 0.25,
            ["Shape"] = nameof(ParticleShape.Box),
            ["ShapeBoxSize"] = new JsonArray(8, 9.5, 1),
            ["SimulationSpace"] = nameof(SimulationSpace.Local),
            ["Seed"] = 17,
            ["Material"] = PrefabValues.Resource(glintMaterial),
            ["SortingOrder"] = 5,
        });
        writer.Prefab(Sparkle, sparkle);

        var smoke = new PrefabNode { Name = "xiaoyanwu" };
        // With a rate of zero, the smoke comes only from the two bursts: 14 puffs at 0 and 6 more
        // at 0.08 seconds, 20 in total under the cap of 30. Both start inside the 0.3 second
        // duration, and the last puff is gone by about 0.08 + 0.95 = 1.03 seconds.
        smoke.Add<ParticleSystem>(new JsonObject
        {
            ["Duration"] = 0.3,
            ["Loop"] = false,
            ["MaxParticles"] = 30,
            ["RateOverTime"] = 0,
            ["Bursts"] = new JsonArray(new JsonArray(0, 14), new JsonArray(0.08, 6)),
            ["StartLifetime"] = new JsonArray(0.55, 0.95),
            ["StartSpeed"] = new JsonArray(0.8, 1.8),
            ["StartSize"] = new JsonArray(0.35, 0.7),
            ["StartRotation"] = new JsonArray(0, 360),
            ["RotationSpeed"] = new JsonArray(-60, 60),
            ["StartColor"] = new JsonArray("#FFFFFF", "#EFE6F5"),
            ["ColorOverLifetimeStart"] = "#FFFFFFF2",
            ["ColorOverLifetimeEnd"] = "#FFFFFF00",
            ["SizeOverLifetimeStart"] = 0.8,
            ["SizeOverLifetimeEnd"] = 2.2,
            ["Drag"] = 2.5,
            ["Gravity"] = new JsonArray(0, 0.6, 0),
            ["Shape"] = nameof(ParticleShape.Sphere),
            ["ShapeRadius"] = 0.25,
            ["Seed"] = 5,
            ["Material"] = PrefabValues.Resource(puffMaterial),
            ["SortingOrder"] = 5,
        });
        writer.Prefab(Smoke, smoke);
    }

    private static Material Soft(string texture, Color color) => new()
    {
        Color = color,
        MainTexturePath = texture,
        RenderMode = RenderMode.Transparent,
        Unlit = true,
        DoubleSided = true,
    };
}
