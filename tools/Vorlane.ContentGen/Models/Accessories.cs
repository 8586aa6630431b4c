/*
 * Builds small accessories by adding primitive shapes, each with a pose and colour, to a fresh
 * Model that the method returns. The ModelStyle supplies the colours, while its Shape and Skin
 * choose proportions and extras for the bow tie and necktie; the glasses take a catEye flag
 * instead. Negative z faces the viewer, so details meant to be seen from the front get slightly
 * lower z values than the part they sit on.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Belts, bow ties, neckties and sunglasses.</summary>
internal static class Accessories
{
    public static Model Belt(ModelStyle s)
    {
        var m = new Model();
        // A coiled strap: flat ring walls one inside the other, seen from above.
        for (var i = 0; i < 4; i++)
        {
            // Outer radii run 0.4, 0.315, 0.23 and 0.145. The step of 0.085 exceeds the 0.04 wall,
            // leaving gaps of 0.045 that make the turns of the strap readable.
            var outer = 0.4f - (i * 0.085f);
            // The profile ends on its first point, which closes the wall's cross-section. Odd
            // turns are slightly darker so neighbours stand apart.
            m.Add(Lathe(24, (outer - 0.04f, 0f), (outer, 0f), (outer, 0.15f), (outer - 0.04f, 0.15f), (outer - 0.04f, 0f)), Matrix4x4.Identity, i % 2 == 0 ? s.Hue : Colors.Darker(s.Hue, 0.06f));
        }

        m.Add(Cyl(0.07f, 0.15f, 12), At(0f, 0.075f, 0f), s.Deep);

        m.Add(Box(0.35f, 0.15f, 0.04f), At(0.18f, 0.075f, -0.42f), s.Hue);
        var metal = Palettes.PaleGold;
        // With just four segments the ring becomes a square frame, and the 45° turn sets its sides
        // upright, as a buckle.
        m.AddTrim(Tor(0.1f, 0.02f, 4, 4), Place(0.4f, 0.075f, -0.43f, 90f, 0f, 45f, 1f, 1f, 1f), metal);
        m.AddTrim(Box(0.16f, 0.02f, 0.02f), At(0.36f, 0.075f, -0.45f), metal);
        for (var i = 0; i < 3; i++)
        {
            m.AddTrim(Cyl(0.015f, 0.03f, 6), Turn(0.05f + (i * 0.06f), 0.075f, -0.44f, 90f, 0f, 0f), Palettes.Charcoal);
        }

        return m;
    }

    public static Model Bowtie(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        // Shapes without an arm of their own share the wide cone; shape 4 does so too and differs
        // by its dots below.
        var wing = s.Shape switch
        {
            2 => Sph(0.22f, 12),
            3 => Cone(0.14f, 0.42f, 10),
            _ => Cone(0.2f, 0.36f, 10),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            // A ball needs no turning and is just squashed, while the cones are rolled 90° in
            // opposite directions so the two wings mirror each other.
            var pose = s.Shape == 2
                ? Scale(side * 0.2f, 0.22f, 0f, 1f, 0.8f, 0.45f)
                : Place(side * 0.2f, 0.22f, 0f, 0f, 0f, side * 90f, 1f, 1f, 0.45f);
            m.Add(wing, pose, c);
            if (s.Shape == 4)
            {
                m.Add(Sph(0.04f, 6), At(side * 0.22f, 0.3f, -0.09f), s.Accent);
                m.Add(Sph(0.04f, 6), At(side * 0.28f, 0.16f, -0.08f), s.Accent);
            }
        }

        m.Add(RBox(0.12f, 0.16f, 0.12f, 0.04f), At(0f, 0.22f, -0.01f), s.Shape == 1 ? s.Accent : s.Deep);
        if (s.Skin == 1)
        {
            // The knot's front is at z = -0.07, so a pearl centred at -0.08 is half sunk into it.
            m.AddTrim(Sph(0.045f, 8), At(0f, 0.22f, -0.08f), Palettes.Pearl);
        }

        return m;
    }

    /// <summary>A necktie laid flat along the depth, knot at the back, tip towards the viewer.</summary>
    public static Model Necktie(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        var (tipWidth, knotWidth) = s.Shape switch
        {
            2 => (0.13f, 0.1f),
            3 => (0.3f, 0.16f),
            _ => (0.22f, 0.13f),
        };
        // The strap is lofted along its own axis and then turned 90° to lie along the depth, which
        // is why the ring positions -0.55 and 0.6 reappear as z.
        m.Add(Geometry.Loft.Build([new LoftRing(-0.55f, tipWidth, 0.04f), new LoftRing(0.6f, knotWidth * 0.8f, 0.04f)], 12, 3f, true, true), Turn(0f, 0.05f, 0f, 90f, 0f, 0f), c);
        // A four-sided cone, turned 45° and flattened to a fifth, forms the pointed tip. Centred
        // at -0.68 with length 0.26, it ends at -0.55, where the strap begins.
        m.Add(Cone(tipWidth, 0.26f, 4), Place(0f, 0.05f, -0.68f, -90f, 45f, 0f, 1f, 1f, 0.2f), c);
        m.Add(RBox(knotWidth * 2.2f, 0.12f, 0.22f, 0.05f), At(0f, 0.07f, 0.78f), s.Deep);
        if (s.Shape == 4)
        {
            m.Add(Box(0.3f, 0.03f, 0.05f), At(0f, 0.11f, 0.1f), s.Accent);
        }

        // Skin details are independent of Shape, so stripes can appear on any cut, together with
        // shape 4's bar.
        if (s.Skin == 2)
        {
            foreach (var z in new[] { -0.3f, -0.05f, 0.2f, 0.45f })
            {
                m.Add(Box(0.34f, 0.02f, 0.06f), Turn(0f, 0.1f, z, 0f, 30f, 0f), Palettes.Cream);
            }
        }

        return m;
    }

    public static Model Sunglasses(ModelStyle s, bool catEye)
    {
        var m = new Model();
        var c = s.Hue;
        var lens = Colors.Hex("#6E6A85");
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.42f;
            if (catEye)
            {
                // Lens and frame must keep the same pose or the rim would drift off the glass.
                // Multiplying the 12° tilt by side mirrors it.
                m.AddTrim(Cyl(0.26f, 0.04f, 14), Place(x, 0.3f, 0f, 90f, 0f, side * 12f, 1.25f, 1f, 0.8f), lens);
                m.Add(Tor(0.27f, 0.04f, 18, 5), Place(x, 0.3f, 0f, 90f, 0f, side * 12f, 1.25f, 1f, 0.8f), c);
                m.Add(Cone(0.08f, 0.16f, 6), Turn(side * 0.74f, 0.42f, 0f, 0f, 0f, side * -60f), c);
            }
            else
            {
                m.AddTrim(Cyl(0.25f, 0.04f, 18), Turn(x, 0.3f, 0f, 90f, 0f, 0f), lens);
                m.Add(Tor(0.26f, 0.045f, 20, 6), Turn(x, 0.3f, 0f, 90f, 0f, 0f), c);
            }

            m.Rod(V(side * 0.72f, 0.36f, 0.02f), V(side * 0.74f, 0.33f, 0.5f), 0.025f, c);
        }

        m.Rod(V(-0.16f, 0.36f, 0f), V(0.16f, 0.36f, 0f), 0.03f, c);
        // Both glints sit 0.08 to the left of their lens centres at -0.42 and 0.42. They are
        // deliberately not mirrored, so the light seems to come from one direction.
        m.AddTrim(Sph(0.05f, 6), Scale(-0.5f, 0.4f, -0.04f, 1f, 0.5f, 0.3f), Colors.Lighter(lens, 0.6f));
        m.AddTrim(Sph(0.05f, 6), Scale(0.34f, 0.4f, -0.04f, 1f, 0.5f, 0.3f), Colors.Lighter(lens, 0.6f));
        return m;
    }
}
