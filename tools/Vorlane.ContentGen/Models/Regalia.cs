/*
 * Builds the crown or tiara, the sceptre or wands, and the doll by adding overlapping primitive
 * meshes to a new Model. Crown and Sceptre pick their variant from the style's Skin, with unlisted
 * numbers giving the default design, while Doll reads only the hue. The crown and doll stand on y
 * = 0 or just above it, but the sceptre lies along x with its head at the positive end. Fronts
 * face negative z.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>The princess set that is not worn on a hanger: crown, tiara, sceptre and wands, and the doll.</summary>
internal static class Regalia
{
    public static Model Crown(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        if (s.Skin == 1)
        {
            // tiara: a half band rising to a big jewel
            for (var i = 0; i <= 8; i++)
            {
                var a = MathF.PI * (i / 8f);
                var x = 0.4f * MathF.Cos(a);
                var z = 0.25f * MathF.Sin(a);
                // Squaring the sine keeps the ends low and lifts the middle: 0.12 at both ends and
                // 0.42 at i = 4.
                var h = 0.12f + (0.3f * MathF.Sin(a) * MathF.Sin(a));
                // Cones are centred on their height, so adding h / 2 keeps every base at 0.1
                // however tall the spike is.
                m.Add(Cone(0.05f, h, 6), At(x, 0.1f + (h / 2f), -z), c);
            }

            // Squashing z by 0.62 turns the radius of 0.4 into 0.248, which matches the 0.25 depth
            // of the spikes' arc.
            m.Add(Tor(0.4f, 0.035f, 20, 5), Scale(0f, 0.1f, 0f, 1f, 1f, 0.62f), c);
            m.AddTrim(Sph(0.08f, 10), Scale(0f, 0.3f, -0.26f, 1f, 1.3f, 0.7f), Colors.Hex("#9FD8F5"));
            return m;
        }

        m.Add(Lathe(20, (0.3f, 0f), (0.34f, 0f), (0.34f, 0.22f), (0.3f, 0.22f)), Matrix4x4.Identity, c);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            var x = 0.3f * MathF.Sin(a);
            var z = 0.3f * MathF.Cos(a);
            // Each point spans 0.21 to 0.51, so it starts just inside the band, whose top is at
            // 0.22, and the pearl at 0.53 covers its tip.
            m.Add(Cone(0.09f, 0.3f, 6), At(x, 0.36f, z), c);
            m.AddTrim(Sph(0.04f, 6), At(x * 1.0f, 0.53f, z), Palettes.Pearl);
            // The factor 1.12 moves the jewel out to 0.336, almost the band's outer radius of
            // 0.34, so about half of it shows.
            m.AddTrim(Sph(0.045f, 6), At(x * 1.12f, 0.1f, z * 1.12f), (i & 1) == 0 ? Colors.Hex("#F28AA8") : Colors.Hex("#8FD0F2"));
        }

        return m;
    }

    public static Model Sceptre(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        // The shaft runs from x = -0.85 to 0.65. The knob at -0.88 covers one end, and the heads
        // are placed to meet the other.
        m.Add(Cyl(0.045f, 1.5f, 10), Turn(-0.1f, 0f, 0f, 0f, 0f, 90f), c);
        m.AddTrim(Sph(0.07f, 8), At(-0.88f, 0f, 0f), Palettes.Gold);
        foreach (var x in new[] { -0.5f, 0.1f })
        {
            m.AddTrim(Tor(0.05f, 0.018f, 12, 4), Turn(x, 0f, 0f, 0f, 0f, 90f), Palettes.Gold);
        }

        switch (s.Skin)
        {
            case 1: // heart wand
                m.Add(Sph(0.14f, 10), Scale(0.78f, 0.07f, 0f, 1f, 1f, 0.5f), c);
                m.Add(Sph(0.14f, 10), Scale(0.78f, -0.07f, 0f, 1f, 1f, 0.5f), c);
                // Turned -90 degrees about z, the cone points along positive x. It starts at 0.78,
                // level with the centres of the two lobes, and shares their half depth.
                m.Add(Cone(0.2f, 0.24f, 8), Place(0.9f, 0f, 0f, 0f, 0f, -90f, 1f, 1f, 0.5f), c);
                break;
            case 2: // star wand
                m.Add(Cyl(0.28f, 0.08f, 5), Turn(0.85f, 0f, 0f, 90f, 0f, 0f), c);
                m.AddTrim(Sph(0.05f, 6), At(0.85f, 0f, -0.05f), Palettes.Pearl);
                break;
            default: // orb with a cross of jewels
                m.Add(Sph(0.2f, 12), At(0.8f, 0f, 0f), c);
                m.AddTrim(Tor(0.2f, 0.02f, 16, 4), Turn(0.8f, 0f, 0f, 0f, 0f, 90f), Palettes.Gold);
                m.AddTrim(Sph(0.07f, 8), At(1.03f, 0f, 0f), Colors.Hex("#F28AA8"));
                break;
        }

        return m;
    }

    public static Model Doll(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        m.Add(Cone(0.36f, 0.9f, 16), At(0f, 0.45f, 0f), c);
        m.Add(Tor(0.34f, 0.04f, 18, 5), At(0f, 0.05f, 0f), Palettes.Cream);
        var skin = Colors.Hex("#F8DCCB");
        m.AddTrim(Sph(0.2f, 12), At(0f, 1.05f, 0f), skin);
        // The hair is a larger ball moved back and flattened, so its front stops at z = -0.148
        // while the head reaches -0.2. Less offset would cover the face.
        m.AddTrim(Sph(0.22f, 12), Scale(0f, 1.1f, 0.05f, 1f, 1f, 0.9f), Colors.Hex("#E0B36A"));
        m.AddTrim(Sph(0.035f, 6), At(-0.07f, 1.06f, -0.18f), Palettes.Charcoal);
        m.AddTrim(Sph(0.035f, 6), At(0.07f, 1.06f, -0.18f), Palettes.Charcoal);
        m.AddTrim(Sph(0.03f, 6), At(-0.12f, 0.99f, -0.16f), Colors.Hex("#F5A9C4"));
        m.AddTrim(Sph(0.03f, 6), At(0.12f, 0.99f, -0.16f), Colors.Hex("#F5A9C4"));
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign mirrors the arm across x = 0, and the trim flag sends it through AddTrim
            // like the head.
            m.Rod(V(side * 0.14f, 0.78f, 0f), V(side * 0.3f, 0.5f, -0.05f), 0.045f, skin, trim: true);
            m.AddTrim(Cone(0.04f, 0.1f, 5), At(side * 0.08f, 1.32f, 0f), Palettes.Gold);
        }

        // The crown's three cones start at 1.27 and 1.29, below the top of the hair at 1.32, so
        // their bases stay hidden.
        m.AddTrim(Cone(0.05f, 0.14f, 5), At(0f, 1.36f, 0f), Palettes.Gold);
        return m;
    }
}
