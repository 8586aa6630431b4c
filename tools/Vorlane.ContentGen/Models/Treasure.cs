/*
 * Builds four money models from Kit's primitive shapes and one loft, each placed by a matrix in a
 * fresh Model that goes back to the caller. The methods stand alone and share no state. Parts
 * given to Add take the style's hue or a lighter shade of it, while AddTrim parts get a darker
 * shade or a fixed palette colour.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Money: bundles of notes, a gold bar, a pile of coins and a diamond.</summary>
internal static class Treasure
{
    public static Model Notes(ModelStyle s)
    {
        var m = new Model();
        for (var i = 0; i < 5; i++)
        {
            // Layers are 0.07 thick but 0.075 apart, so neighbouring faces never coincide; the
            // turn and the shade alternate with i.
            m.Add(Box(1.7f, 0.07f, 0.8f), Turn(0f, i * 0.075f, 0f, 0f, (i % 2 == 0 ? 1f : -1f) * 2f, 0f), i % 2 == 0 ? s.Hue : Colors.Lighter(s.Hue, 0.25f));
        }

        m.AddTrim(Box(0.25f, 0.42f, 0.84f), At(0f, 0.16f, 0f), Palettes.Cream);
        m.AddTrim(Cyl(0.16f, 0.02f, 16), At(-0.55f, 0.345f, 0f), Colors.Darker(s.Hue, 0.25f));
        return m;
    }

    public static Model GoldBar(ModelStyle s)
    {
        var m = new Model();
        // A bar tapering to its top, with a stamped plate.
        m.Add(Geometry.Loft.Build([new LoftRing(0f, 0.9f, 0.44f), new LoftRing(0.45f, 0.72f, 0.3f)], 24, 12f), Matrix4x4.Identity, s.Hue);
        m.AddTrim(RBox(0.6f, 0.02f, 0.26f, 0.01f), At(0f, 0.455f, 0f), Colors.Darker(s.Hue, 0.12f));
        return m;
    }

    public static Model Coins(ModelStyle s)
    {
        var m = new Model();
        for (var i = 0; i < 4; i++)
        {
            // The rim on the next line repeats this position, so the two must change together.
            // Coin 3 sits at x -0.075, y 0.33.
            m.Add(Cyl(0.3f, 0.09f, 20), At(-0.12f + (i * 0.015f), 0.045f + (i * 0.095f), 0.05f), s.Hue);
            m.AddTrim(Tor(0.29f, 0.015f, 20, 4), At(-0.12f + (i * 0.015f), 0.045f + (i * 0.095f), 0.05f), Colors.Darker(s.Hue, 0.15f));
        }

        m.Add(Cyl(0.3f, 0.09f, 20), Turn(0.25f, 0.33f, -0.15f, 80f, 0f, -15f), s.Hue);
        m.AddTrim(Tor(0.2f, 0.02f, 18, 4), Turn(0.25f, 0.33f, -0.2f, 80f, 0f, -15f), Colors.Darker(s.Hue, 0.12f));
        return m;
    }

    public static Model Diamond(ModelStyle s)
    {
        var m = new Model();
        // The profile starts and ends at radius 0, which closes the stone at its point and across
        // its flat top.
        m.Add(Lathe(8, (0f, 0f), (0.45f, 0.42f), (0.45f, 0.47f), (0.3f, 0.65f), (0f, 0.65f)), Matrix4x4.Identity, s.Hue);
        m.AddTrim(Sph(0.05f, 6), At(-0.15f, 0.6f, -0.2f), Palettes.Pearl);
        return m;
    }
}
