/*
 * Builds a pair of shoes by running one shoe routine twice, mirrored through a side of -1 or 1.
 * Pair is the entry point: it has Shoe fill a temporary model at the origin, then merges that into
 * the result with scale and offset applied. Shoe switches on the style, and the closed shoes get
 * their bodies from Upper, which lofts along y and therefore has to be added with the ToeForward
 * pose. Soles start at or near y = 0, and toes point to -z.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Pairs of shoes side by side, toes towards the viewer, and the boots, sandals and booties among them.</summary>
internal static class Footwear
{

    public static Model Pair(ModelStyle s, ShoeStyle style, float scale = 1f)
    {
        var m = new Model();
        foreach (var side in new[] { -1f, 1f })
        {
            var shoe = new Model();
            Shoe(shoe, s, style, side);
            // The scale is applied before the translation, and the offset is multiplied by scale
            // as well, so the gap shrinks with the shoes: a scale of 0.5 puts them at x = -0.12
            // and 0.12.
            m.Merge(shoe, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(side * 0.24f * scale, 0f, 0f));
        }

        return m;
    }

    /// <summary>The upper as a loft from heel to toe: half-width and height per station, z from back (+) to toe (−).</summary>
    private static Mesh Upper(params (float Z, float HalfWidth, float Height, float Lift)[] stations)
    {
        // Lift is the underside of the ring and Height its full extent, so the centre is Lift +
        // Height / 2. A heel station of height 0.2 and lift 0.28 spans 0.28 to 0.48. Z is negated
        // so that stations listed from heel to toe run upwards along the loft axis.
        var rings = stations.Select(p => new LoftRing(-p.Z, p.HalfWidth, p.Height / 2f, 0f, p.Lift + (p.Height / 2f))).ToArray();

        // Lofted along y, then turned so y runs towards the toe (−z) and the ring's z becomes up.
        return Geometry.Loft.Build(rings, 14, 2.4f);
    }

    /// <summary>
    /// Turns the loft axis from y to -z and the ring's z to up. An Upper mesh added without it
    /// would stand on its heel end.
    /// </summary>
    private static readonly Matrix4x4 ToeForward = Pose.Of(Vector3.Zero, new Vector3(-90f, 0f, 0f));

    /// <summary>
    /// Adds one shoe, centred on x = 0, to m. The side value matters just for details such as
    /// buckles, buttons and tassels, which it mirrors between the two shoes.
    /// </summary>
    private static void Shoe(Model m, ModelStyle s, ShoeStyle style, float side)
    {
        var c = s.Hue;
        switch (style)
        {
            case ShoeStyle.Heel:
            case ShoeStyle.Crystal:
            case ShoeStyle.StrapHeel:
                // The -16 degree tilt raises the +z end of the sole, matching the Upper stations,
                // whose lift falls from 0.28 at the heel to 0.04 at the toe.
                m.AddTrim(RBox(0.3f, 0.04f, 0.75f, 0.02f), Turn(0f, 0.18f, 0.02f, -16f, 0f, 0f), style == ShoeStyle.Crystal ? Palettes.Glass : Palettes.Cream);
                m.Add(Upper((0.36f, 0.1f, 0.2f, 0.28f), (0.2f, 0.13f, 0.14f, 0.22f), (-0.1f, 0.14f, 0.1f, 0.1f), (-0.36f, 0.05f, 0.05f, 0.04f)), ToeForward, c);
                // A height of 0.34 centred at 0.17 makes the heel stand on y = 0.
                m.AddTrim(Cyl(0.035f, 0.34f, 8), At(0f, 0.17f, 0.33f), style == ShoeStyle.Crystal ? Palettes.Glass : Palettes.Charcoal);
                if (style == ShoeStyle.Crystal)
                {
                    m.AddTrim(Sph(0.05f, 8), At(0f, 0.16f, -0.25f), Colors.Hex("#D4F0FF"));
                }
                else if (style == ShoeStyle.StrapHeel)
                {
                    m.AddTrim(Tor(0.13f, 0.018f, 14, 4), Turn(0f, 0.44f, 0.26f, 0f, 0f, 0f), Palettes.PaleGold);
                }

                break;
            case ShoeStyle.Platform:
                m.AddTrim(RBox(0.34f, 0.2f, 0.82f, 0.06f), At(0f, 0.1f, 0f), Palettes.Wood);
                foreach (var z in new[] { -0.2f, 0.05f, 0.3f })
                {
                    m.Add(Tor(0.15f, 0.035f, 14, 5), Scale(0f, 0.2f, z, 1f, 0.8f, 0.5f), c);
                }

                break;
            case ShoeStyle.Slipper:
                m.AddTrim(RBox(0.36f, 0.06f, 0.84f, 0.03f), At(0f, 0.03f, 0f), Palettes.Cream);
                m.Add(Sph(0.2f, 12), Scale(0f, 0.1f, -0.15f, 0.9f, 0.6f, 1.4f), c);
                m.Add(Sph(0.09f, 8), At(0f, 0.24f, -0.22f), s.Accent);
                break;
            case ShoeStyle.Boot:
                m.AddTrim(RBox(0.36f, 0.1f, 0.84f, 0.04f), At(0f, 0.05f, 0f), Palettes.Charcoal);
                m.Add(Upper((0.38f, 0.15f, 0.3f, 0.08f), (0f, 0.16f, 0.26f, 0.08f), (-0.38f, 0.12f, 0.16f, 0.08f)), ToeForward, c);
                m.Add(Cyl(0.16f, 0.9f, 14), At(0f, 0.75f, 0.2f), c);
                m.AddTrim(Cyl(0.17f, 0.1f, 14), At(0f, 1.16f, 0.2f), Palettes.Cream);
                for (var i = 0; i < 4; i++)
                {
                    m.AddTrim(Box(0.14f, 0.025f, 0.02f), At(0f, 0.45f + (i * 0.15f), 0.03f), Palettes.Cream);
                }

                break;
            case ShoeStyle.Bootie:
                m.AddTrim(RBox(0.38f, 0.08f, 0.7f, 0.04f), At(0f, 0.04f, 0f), Palettes.Cream);
                m.Add(Sph(0.22f, 12), Scale(0f, 0.2f, -0.05f, 0.9f, 0.8f, 1.5f), c);
                m.Add(Cyl(0.17f, 0.2f, 12), At(0f, 0.38f, 0.12f), c);
                m.AddTrim(Tor(0.17f, 0.03f, 14, 5), At(0f, 0.48f, 0.12f), Palettes.Cream);
                m.AddTrim(Sph(0.04f, 6), At(side * 0.17f, 0.32f, 0.05f), Colors.Hex("#F5DE8C"));
                break;
            default:
                // Sneakers, high-tops, flats, loafers, Mary Janes and any style without its own
                // case share this build. The sole and height values feed the positions of the
                // upper, the opening and the details, so those follow when either changes.
                var sole = style is ShoeStyle.Sneaker or ShoeStyle.HighTop ? 0.1f : 0.05f;
                m.AddTrim(RBox(0.36f, sole, 0.84f, 0.04f), At(0f, sole / 2f, 0f), style == ShoeStyle.Loafer ? Colors.Darker(Palettes.Wood, 0.2f) : Palettes.Cream);
                var height = style is ShoeStyle.Sneaker or ShoeStyle.HighTop ? 0.26f : 0.17f;
                m.Add(Upper((0.38f, 0.14f, height, sole), (0.1f, 0.17f, height, sole), (-0.25f, 0.15f, height * 0.8f, sole), (-0.4f, 0.09f, height * 0.45f, sole)), ToeForward, c);
                m.AddTrim(Tor(0.1f, 0.025f, 14, 5), Scale(0f, sole + height - 0.01f, 0.22f, 1f, 1f, 1.3f), Palettes.Charcoal);
                if (style is ShoeStyle.Sneaker or ShoeStyle.HighTop)
                {
                    for (var i = 0; i < 3; i++)
                    {
                        // Each lace sits 0.035 lower and 0.09 further forward than the one before,
                        // following the slope of the upper down to the toe.
                        m.AddTrim(Box(0.18f, 0.025f, 0.03f), Turn(0f, sole + height - 0.02f - (i * 0.035f), 0.08f - (i * 0.09f), 25f, 0f, 0f), Palettes.Cream);
                    }

                    m.Add(Sph(0.13f, 10), Scale(0f, sole + 0.06f, -0.3f, 1.1f, 0.6f, 0.8f), s.Accent);
                    if (style == ShoeStyle.HighTop)
                    {
                        m.Add(Cyl(0.15f, 0.3f, 12), At(0f, sole + height + 0.1f, 0.22f), c);
                        m.AddTrim(Cyl(0.07f, 0.02f, 10), Turn(side * 0.15f, sole + height + 0.08f, 0.22f, 0f, 0f, 90f), Palettes.Cream);
                    }
                }
                else if (style == ShoeStyle.Flat)
                {
                    // A white s.Deep is replaced by cream, while other deep colours are lightened
                    // by 0.2.
                    Garments.Bow(m, s.Deep == Color.White ? Palettes.Cream : Colors.Lighter(s.Deep, 0.2f), sole + 0.12f, -0.22f, 0.9f);
                }
                else if (style == ShoeStyle.Loafer)
                {
                    m.AddTrim(Box(0.24f, 0.03f, 0.06f), At(0f, sole + 0.15f, -0.1f), Palettes.Wood);
                    m.AddTrim(Sph(0.035f, 6), At(side * 0.06f, sole + 0.15f, -0.14f), Palettes.PaleGold);
                }
                else if (style == ShoeStyle.MaryJane)
                {
                    m.AddTrim(Box(0.34f, 0.03f, 0.05f), At(0f, sole + 0.16f, 0.02f), Palettes.Charcoal);
                    m.AddTrim(Cyl(0.03f, 0.02f, 8), Turn(side * 0.17f, sole + 0.14f, 0.02f, 0f, 0f, 90f), Palettes.PaleGold);
                }

                break;
        }
    }
}
