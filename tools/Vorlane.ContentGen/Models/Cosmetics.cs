/*
 * Builds small make-up and toiletry models, each from primitives placed up the y axis from a base
 * at y = 0. Each method starts a fresh Model, adds the parts tinted from s.Hue with Add and the
 * fixed-colour parts with AddTrim, then returns it. Nothing else in the style is read here.
 * Positions are literal part centres, so changing one height means moving whatever rests on it.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Lipstick, eyeshadow palette, foundation, nail polish, blush, cream and lotion: the coloured part is the main part, the cases are trim.</summary>
internal static class Cosmetics
{
    private static readonly Color Case = Colors.Hex("#F3D2C8");

    public static Model Lipstick(ModelStyle s)
    {
        var m = new Model();
        m.AddTrim(Cyl(0.17f, 0.42f, 16), At(0f, 0.21f, 0f), Case);
        m.AddTrim(Cyl(0.15f, 0.16f, 16), At(0f, 0.5f, 0f), Palettes.PaleGold);
        // The lathe profile lists (radius, y) points and starts and ends at radius 0, which closes
        // it. It begins at 0.58, where the collar ends (0.5 + 0.16 / 2).
        m.Add(Lathe(14, (0f, 0.58f), (0.12f, 0.58f), (0.12f, 0.78f), (0.08f, 0.9f), (0f, 0.93f)), Matrix4x4.Identity, s.Hue);
        // Turned on its side, the cap's centre height equals its radius, 0.17, so it rests on y =
        // 0.
        m.AddTrim(Cyl(0.17f, 0.4f, 16), Turn(0.32f, 0.17f, 0.05f, 0f, 0f, 90f), Case);
        return m;
    }

    public static Model Eyeshadow(ModelStyle s)
    {
        var m = new Model();
        m.AddTrim(RBox(0.9f, 0.12f, 0.7f, 0.05f), At(0f, 0.06f, 0f), Case);
        m.AddTrim(RBox(0.9f, 0.7f, 0.06f, 0.05f), Turn(0f, 0.42f, 0.36f, -12f, 0f, 0f), Case);
        m.AddTrim(RBox(0.75f, 0.55f, 0.02f, 0.02f), Turn(0f, 0.43f, 0.32f, -12f, 0f, 0f), Palettes.Silver);
        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks the column and i < 2 the row: i = 0 lands at (-0.2, -0.15), i
            // = 3 at (0.2, 0.15). The second column gets the lighter tint.
            var x = (i % 2 == 0 ? -1f : 1f) * 0.2f;
            var z = i < 2 ? -0.15f : 0.15f;
            m.Add(Cyl(0.15f, 0.04f, 14), At(x, 0.13f, z), i % 2 == 0 ? s.Hue : Colors.Lighter(s.Hue, 0.3f));
        }

        return m;
    }

    public static Model Foundation(ModelStyle s)
    {
        var m = new Model();
        m.Add(Lathe(16, (0f, 0f), (0.3f, 0f), (0.32f, 0.05f), (0.32f, 0.45f), (0.22f, 0.55f), (0f, 0.56f)), Matrix4x4.Identity, s.Hue);
        m.AddTrim(Cyl(0.12f, 0.25f, 14), At(0f, 0.66f, 0f), Palettes.PaleGold);
        // The label's radius is 0.005 more than the bottle's 0.32, which keeps the two surfaces
        // from coinciding.
        m.AddTrim(Cyl(0.325f, 0.12f, 16), At(0f, 0.25f, 0f), Palettes.Cream);
        return m;
    }

    public static Model NailPolish(ModelStyle s)
    {
        var m = new Model();
        m.Add(Lathe(16, (0f, 0f), (0.26f, 0f), (0.28f, 0.05f), (0.28f, 0.32f), (0.12f, 0.42f), (0f, 0.43f)), Matrix4x4.Identity, s.Hue);
        m.AddTrim(Cyl(0.1f, 0.48f, 12), At(0f, 0.66f, 0f), Palettes.Charcoal);
        return m;
    }

    public static Model Rouge(ModelStyle s)
    {
        var m = new Model();
        m.AddTrim(Cyl(0.4f, 0.14f, 20), At(0f, 0.07f, 0f), Case);
        m.Add(Cyl(0.33f, 0.05f, 20), At(0f, 0.15f, 0f), s.Hue);
        m.AddTrim(Cyl(0.4f, 0.06f, 20), Turn(0f, 0.45f, 0.3f, -70f, 0f, 0f), Case);
        m.AddTrim(Cyl(0.03f, 0.5f, 8), Turn(0.1f, 0.22f, -0.3f, 0f, 30f, 90f), Palettes.Wood);
        m.AddTrim(Sph(0.08f, 8), Scale(0.38f, 0.22f, -0.45f, 1.5f, 1f, 1f), Palettes.Cream);
        return m;
    }

    public static Model Cream(ModelStyle s)
    {
        var m = new Model();
        m.Add(Cyl(0.38f, 0.32f, 20), At(0f, 0.16f, 0f), s.Hue);
        m.AddTrim(Cyl(0.4f, 0.14f, 20), At(0f, 0.38f, 0f), Palettes.PaleGold);
        m.AddTrim(Cyl(0.385f, 0.1f, 20), At(0f, 0.15f, 0f), Palettes.Cream);
        return m;
    }

    public static Model Lotion(ModelStyle s)
    {
        var m = new Model();
        m.Add(Lathe(16, (0f, 0f), (0.3f, 0f), (0.32f, 0.08f), (0.32f, 1.2f), (0.2f, 1.35f), (0f, 1.36f)), Matrix4x4.Identity, s.Hue);
        m.AddTrim(Cyl(0.1f, 0.2f, 12), At(0f, 1.45f, 0f), Palettes.Cream);
        // The spout spans z from -0.28 to 0.04, so it reaches forward from the pump.
        m.AddTrim(Box(0.1f, 0.06f, 0.32f), At(0f, 1.56f, -0.12f), Palettes.Cream);
        m.AddTrim(Cyl(0.325f, 0.4f, 16), At(0f, 0.6f, 0f), Palettes.Cream);
        return m;
    }
}
