/*
 * Builds closed boxes by stacking a body, a slightly larger lid and small details into a new
 * Model, which is returned to the caller. Gift alone chooses between forms, by the style's Shape,
 * and finishes them with a bow from Garments; the others have one form and take just their colours
 * from the style. Parts overlap or differ by small margins on purpose, so resizing a body means
 * adjusting its lid, ribbon and labels as well.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Storage boxes, gift boxes, shoe boxes and the jewel box.</summary>
internal static class Boxes
{
    public static Model Storage(ModelStyle s)
    {
        var m = new Model();
        m.Add(RBox(1.9f, 1.7f, 1.9f, 0.08f), At(0f, 0.85f, 0f), s.Hue);
        // The lid overhangs by 0.04 on each side and reaches down to 1.625, below the body's top
        // at 1.7, so the seam is covered.
        m.Add(RBox(1.98f, 0.25f, 1.98f, 0.06f), At(0f, 1.75f, 0f), s.Deep);
        // The body's front is at z = -0.95. The label spans -0.94 to -0.98, partly sunk in so it
        // cannot float.
        m.AddTrim(RBox(0.6f, 0.35f, 0.04f, 0.03f), At(0f, 0.9f, -0.96f), Palettes.Cream);
        foreach (var side in new[] { -1f, 1f })
        {
            m.AddTrim(RBox(0.04f, 0.14f, 0.45f, 0.02f), At(side * 0.96f, 1.3f, 0f), Palettes.Charcoal);
        }

        return m;
    }

    public static Model Gift(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        var ribbon = s.Accent;
        // Shapes 3, 4 and 5 have their own box; other values fall to the ribboned cube.
        switch (s.Shape)
        {
            case 3: // tall box
                m.Add(RBox(0.6f, 0.9f, 0.6f, 0.04f), At(0f, 0.45f, 0f), c);
                m.Add(RBox(0.66f, 0.14f, 0.66f, 0.03f), At(0f, 0.88f, 0f), c);
                // Just 0.02 deeper than the body, the ribbon shows as a strip on front and back.
                // It passes beneath the wider lid.
                m.Add(Box(0.1f, 0.92f, 0.62f), At(0f, 0.46f, 0f), ribbon);
                Garments.Bow(m, ribbon, 0.98f, 0f, 1.4f);
                break;
            case 4: // round hat box
                m.Add(Cyl(0.44f, 0.6f, 24), At(0f, 0.3f, 0f), c);
                m.Add(Cyl(0.47f, 0.12f, 24), At(0f, 0.62f, 0f), c);
                // A radius larger by 0.005 is enough to keep the band visible over the wall.
                m.Add(Cyl(0.445f, 0.1f, 24), At(0f, 0.3f, 0f), ribbon);
                Garments.Bow(m, ribbon, 0.72f, 0f, 1.3f);
                break;
            case 5: // heart box
                m.Add(Cyl(0.26f, 0.5f, 18), At(-0.17f, 0.25f, 0.1f), c);
                m.Add(Cyl(0.26f, 0.5f, 18), At(0.17f, 0.25f, 0.1f), c);
                // Seen from above, the box turned 45° supplies the heart's point towards the
                // viewer, while the two cylinders behind it form the lobes.
                m.Add(Box(0.5f, 0.5f, 0.5f), Turn(0f, 0.25f, -0.08f, 0f, 45f, 0f), c);
                Garments.Bow(m, ribbon, 0.55f, 0f, 1.3f);
                break;
            default: // cube with a cross ribbon
                m.Add(RBox(0.8f, 0.6f, 0.8f, 0.04f), At(0f, 0.3f, 0f), c);
                m.Add(RBox(0.86f, 0.14f, 0.86f, 0.03f), At(0f, 0.6f, 0f), c);
                // At 0.88 the ribbons exceed the lid's 0.86, so the cross runs over the lid as
                // well as the body. Their top at 0.68 also clears the lid's 0.67.
                m.Add(Box(0.12f, 0.68f, 0.88f), At(0f, 0.34f, 0f), ribbon);
                m.Add(Box(0.88f, 0.68f, 0.12f), At(0f, 0.34f, 0f), ribbon);
                Garments.Bow(m, ribbon, 0.72f, 0f, 1.4f);
                break;
        }

        return m;
    }

    public static Model ShoeBox(ModelStyle s)
    {
        var m = new Model();
        m.Add(RBox(1.9f, 0.7f, 0.9f, 0.03f), At(0f, 0.35f, 0f), s.Hue);
        m.Add(RBox(1.96f, 0.22f, 0.96f, 0.03f), At(0f, 0.76f, 0f), s.Hue);
        m.AddTrim(RBox(0.5f, 0.25f, 0.03f, 0.02f), At(-0.5f, 0.38f, -0.46f), Palettes.Cream);
        // The flattened ball lies 0.02 in front of the label's centre, so it shows as a dark oval
        // on it.
        m.AddTrim(Sph(0.09f, 8), Scale(-0.5f, 0.38f, -0.48f, 1.6f, 0.6f, 0.3f), Palettes.Charcoal);
        m.AddTrim(Box(0.7f, 0.05f, 0.5f), Turn(0.4f, 0.9f, 0f, 0f, 0f, 6f), Palettes.Pearl);
        return m;
    }

    public static Model JewelBox(ModelStyle s)
    {
        var m = new Model();
        // The outline starts and ends at radius 0, which closes the bottom and the domed top.
        m.Add(Lathe(20, (0f, 0f), (0.42f, 0f), (0.44f, 0.35f), (0.46f, 0.38f), (0.45f, 0.45f), (0.3f, 0.62f), (0f, 0.66f)), Matrix4x4.Identity, s.Hue);
        m.AddTrim(Tor(0.45f, 0.025f, 24, 5), At(0f, 0.37f, 0f), Palettes.Gold);
        m.AddTrim(Sph(0.08f, 10), At(0f, 0.72f, 0f), Colors.Hex("#F5A9C4"));
        for (var i = 0; i < 5; i++)
        {
            // Spaces five points 72° apart on a circle of radius 0.12 round the gem, forming a
            // small crown. The first, at angle 0, is at the back.
            var a = i * MathF.Tau / 5f;
            m.AddTrim(Cone(0.04f, 0.12f, 6), At(0.12f * MathF.Sin(a), 0.7f, 0.12f * MathF.Cos(a)), Palettes.Gold);
        }

        return m;
    }
}
