/*
 * Builds flat-lying textiles as fresh Models in the xz plane, with y as the height of the pile.
 * The main cloth takes s.Hue, pattern pieces usually take s.Accent, and finishing touches go in as
 * trim with fixed colours. s.Shape generally selects the pattern or form, s.Skin a different fold
 * or an extra such as a ribbon, and a style or puff argument the cut. The builders do not call one
 * another, but several borrow Garments.Bow. The lowest cloth is generally centred on y = 0 rather
 * than standing on it, so pattern heights start from half a thickness.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Things lying folded in drawers and on shelves, seen from above: towels, rolls, tees, socks, underwear, scarves, pillows.</summary>
internal static class Folded
{
    /// <summary>
    /// Stacks one or two rounded slabs, lays the s.Shape pattern on the uppermost one, and ties a
    /// ribbon round it for Skin 1. Pattern sizes are mostly fractions of length and depth, so they
    /// follow the towel's size, while thicknesses stay fixed.
    /// </summary>
    public static Model Towel(ModelStyle s, float length, float depth)
    {
        var m = new Model();
        var c = s.Hue;
        // Skin 2 means a stack of two and Skin 1 means the ribbon below, so a ribboned towel has a
        // single layer.
        var layers = s.Skin == 2 ? 2 : 1;
        var h = 0.34f;
        for (var i = 0; i < layers; i++)
        {
            var y = i * h;
            // The upper layer is 0.06 smaller in both directions, so the lower one shows as a rim
            // round it.
            var shrink = i * 0.06f;
            m.Add(RBox(length - shrink, h, depth - shrink, 0.1f), At(0f, y, 0f), c);
            // A pill of radius h / 2 along the front edge rounds it off, so the slab reads as a
            // fold instead of a cut edge.
            m.Add(Pill(h / 2f, length - shrink, 10), Turn(0f, y, (-depth / 2f) + shrink, 0f, 0f, 90f), c);
        }

        // Surface of the uppermost layer plus 0.005 of clearance. One layer gives 0.34 - 0.17 +
        // 0.005 = 0.175, two give 0.68 - 0.17 + 0.005 = 0.515. The patterns below use it as their
        // centre height, so it has to follow any change to h or the layer count.
        var top = (layers * h) - (h / 2f) + 0.005f;
        switch (s.Shape)
        {
            case 1:
                foreach (var z in new[] { -0.3f, -0.1f })
                {
                    m.Add(Box(length * 0.98f, 0.03f, 0.08f), At(0f, top, z * depth), s.Accent);
                }

                break;
            case 2:
                m.Add(Box(length * 0.98f, 0.03f, depth * 0.3f), At(0f, top, 0f), s.Accent);
                for (var i = 0; i < 9; i++)
                {
                    // Nine tassels are centred by (i - 4), spanning 0.4 of the length to either
                    // side. They stay at y = 0, level with the bottom layer, however many layers
                    // there are.
                    m.Add(Cyl(0.03f, 0.14f, 6), Turn((i - 4) * length / 10f, 0f, (-depth / 2f) - 0.2f, 90f, 0f, 0f), s.Accent);
                }

                break;
            case 3:
                for (var i = -1; i <= 1; i++)
                {
                    for (var j = -1; j <= 1; j++)
                    {
                        // Keeps the cells whose indices add up to an even number, which gives a
                        // checkerboard of five squares: the centre and the four corners. The & 1
                        // test also works for negative sums, since -1 & 1 is 1.
                        if (((i + j) & 1) == 0)
                        {
                            m.Add(Box(length * 0.22f, 0.03f, depth * 0.22f), At(i * length * 0.28f, top, j * depth * 0.28f), s.Accent);
                        }
                    }
                }

                break;
            case 4:
                for (var i = 0; i < 8; i++)
                {
                    // Subtracting 3.5 centres eight beads on x = 0, with the outermost at 3.5 / 9
                    // of the length on either side.
                    var x = (i - 3.5f) * length / 9f;
                    m.Add(Sph(0.05f, 6), At(x, top, -depth * 0.35f), s.Accent);
                    m.Add(Sph(0.05f, 6), At(x, top, depth * 0.35f), s.Accent);
                }

                break;
            case 5:
                m.Add(Box(length * 0.98f, 0.03f, 0.12f), At(0f, top, -depth * 0.25f), s.Accent);
                m.Add(Box(0.12f, 0.03f, depth * 0.95f), At(-length * 0.3f, top, 0f), s.Accent);
                break;
            default:
                m.Add(Box(length * 0.98f, 0.03f, 0.12f), At(0f, top, -depth * 0.28f), s.Accent);
                break;
        }

        // The band's height is h + 0.04 around y = 0, which encloses exactly one layer. That holds
        // because Skin 1 never produces the second layer.
        if (s.Skin == 1)
        {
            // a ribbon tied around the folded towel
            m.AddTrim(Box(0.14f, h + 0.04f, depth + 0.04f), At(length * 0.25f, 0f, 0f), Palettes.Cream);
            Garments.Bow(m, Colors.Hex("#F29CB4"), top + 0.06f, -depth * 0.2f, 1.3f);
        }

        return m;
    }

    /// <summary>
    /// Lays a cylinder along z, with its ends at z = -0.9 and 0.9. Shape sets where the accent
    /// bands sit along it, and Skin 1 adds a ribbon and a bow.
    /// </summary>
    public static Model Roll(ModelStyle s)
    {
        var m = new Model();
        const float r = 0.4f;
        const float len = 1.8f;
        var c = s.Hue;
        m.Add(Cyl(r, len, 20), Turn(0f, 0f, 0f, 90f, 0f, 0f), c);
        // Two darker rings on the front end face, at z = -len / 2, suggest the wound layers. The
        // back end gets none.
        foreach (var (radius, width) in new[] { (0.28f, 0.035f), (0.14f, 0.035f) })
        {
            m.Add(Tor(radius, width, 18, 5), Turn(0f, 0f, -len / 2f, 90f, 0f, 0f), s.Deep);
        }

        // Band centres along z, where 0 is the middle of the roll. A Shape outside 1 to 4 falls to
        // the single off-centre band.
        var bands = s.Shape switch
        {
            1 => new[] { -0.5f, 0.5f },
            2 => new[] { 0f },
            3 => new[] { -0.6f, -0.2f, 0.2f, 0.6f },
            4 => new[] { -0.75f, 0.75f },
            _ => new[] { -0.55f },
        };
        foreach (var z in bands)
        {
            // The 0.015 of extra radius lifts the band out of the cloth. Shape 2 has one wide band
            // of 0.35 instead of narrow ones of 0.1.
            m.Add(Cyl(r + 0.015f, s.Shape == 2 ? 0.35f : 0.1f, 20), Turn(0f, 0f, z, 90f, 0f, 0f), s.Accent);
        }

        if (s.Skin == 1)
        {
            // The ribbon's radius of 0.43 exceeds the bands' 0.415, so it still shows where Shape
            // 3 puts a band at the same z of 0.2.
            m.AddTrim(Cyl(r + 0.03f, 0.08f, 20), Turn(0f, 0f, 0.2f, 90f, 0f, 0f), Palettes.Cream);
            Garments.Bow(m, Palettes.Cream, r + 0.04f, 0.2f, 1.2f);
        }

        return m;
    }

    /// <summary>
    /// Builds the folded body, a pair of sleeves and a neck ring, then the Shape pattern. A puff
    /// tee uses ball sleeves and skips the collar and pocket extras, whatever Skin says. The neck
    /// is at the +z end.
    /// </summary>
    public static Model Tee(ModelStyle s, float length, float depth, bool puff)
    {
        var m = new Model();
        var c = s.Hue;
        const float h = 0.3f;
        m.Add(RBox(length * 0.8f, h, depth, 0.1f), Matrix4x4.Identity, c);
        foreach (var side in new[] { -1f, 1f })
        {
            var sleeve = puff ? Sph(0.32f, 10) : RBox(0.3f, h * 0.8f, 0.55f, 0.08f);
            // The pose has to be picked by the same flag as the mesh: the ball is flattened by
            // scaling, while the box sleeve is swung outwards by 20 degrees, mirrored through
            // side.
            m.Add(sleeve, puff ? Scale(side * length * 0.42f, 0f, depth * 0.22f, 0.8f, 0.45f, 1f) : Turn(side * length * 0.43f, 0f, depth * 0.22f, 0f, side * 20f, 0f), c);
        }

        m.Add(Tor(0.22f, 0.05f, 16, 6), Scale(0f, h / 2f, depth * 0.38f, 1f, 0.6f, 0.7f), s.Accent);
        // Half the thickness plus 0.01, so 0.16. The pattern pieces are laid at or near this
        // height.
        var top = (h / 2f) + 0.01f;
        // There is no default case, so an unlisted Shape leaves the tee plain.
        switch (s.Shape)
        {
            case 1:
                foreach (var z in new[] { -0.3f, -0.05f, 0.2f })
                {
                    m.Add(Box(length * 0.78f, 0.025f, 0.1f), At(0f, top, z * depth), s.Accent);
                }

                break;
            case 2:
                m.Add(Box(0.3f, 0.025f, 0.3f), At(length * 0.18f, top, 0f), s.Accent);
                break;
            case 3:
                m.Add(Sph(0.18f, 10), Scale(-0.1f, top, -0.05f, 1f, 0.12f, 0.9f), s.Accent);
                m.Add(Sph(0.18f, 10), Scale(0.1f, top, -0.05f, 1f, 0.12f, 0.9f), s.Accent);
                m.Add(Cone(0.22f, 0.3f, 8), Turn(0f, top, -0.25f, 90f, 0f, 0f), s.Accent);
                break;
            case 4:
                foreach (var side in new[] { -1f, 1f })
                {
                    // Reuses the box sleeve's x, z and angle so that the patch lies along it. Move
                    // the sleeve and this has to move too.
                    m.Add(Box(0.28f, 0.025f, 0.5f), Turn(side * length * 0.43f, top - 0.02f, depth * 0.22f, 0f, side * 20f, 0f), s.Accent);
                }

                break;
        }

        if (s.Skin == 1 && !puff)
        {
            // polo collar with buttons
            foreach (var side in new[] { -1f, 1f })
            {
                m.AddTrim(Box(0.22f, 0.03f, 0.14f), Turn(side * 0.12f, top + 0.01f, depth * 0.28f, 0f, side * -25f, 0f), Palettes.Cream);
            }

            m.AddTrim(Cyl(0.03f, 0.02f, 8), At(0f, top + 0.01f, depth * 0.15f), Palettes.Cream);
            m.AddTrim(Cyl(0.03f, 0.02f, 8), At(0f, top + 0.01f, depth * 0.05f), Palettes.Cream);
        }
        else if (s.Skin == 2 && !puff)
        {
            // a pocket with a little star
            m.AddTrim(Cyl(0.08f, 0.02f, 5), At(-length * 0.15f, top + 0.01f, 0f), Palettes.PaleGold);
        }

        return m;
    }

    /// <summary>
    /// Lays two mirrored socks side by side, each a leg rod joined at the ankle to a foot rod that
    /// points outwards. Style 1 shortens the leg, styles 2 and 3 decorate the cuff, and Shape sets
    /// the pattern on each sock.
    /// </summary>
    public static Model Socks(ModelStyle s, int style)
    {
        var m = new Model();
        var c = s.Hue;
        // The ankle sits at z = 0.35 - legLength, so the foot and the heel patch move with it:
        // -0.15 for a long sock, 0.15 for a short one.
        var legLength = style == 1 ? 0.2f : 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.2f;
            m.Rod(V(x, 0f, 0.35f), V(x, 0f, 0.35f - legLength), 0.12f, c);
            m.Rod(V(x, 0f, 0.35f - legLength), V(x + (side * 0.28f), 0f, 0.3f - legLength - 0.05f), 0.11f, c);
            var cuff = Cyl(0.13f, 0.08f, 12);
            m.Add(cuff, Turn(x, 0f, 0.38f, 90f, 0f, 0f), s.Shape == 2 ? s.Accent : Palettes.Cream);
            switch (s.Shape)
            {
                case 1:
                    for (var i = 0; i < 3; i++)
                    {
                        // The step between stripes shrinks with the leg. A long sock has them at
                        // 0.28, 0.16 and 0.04; a short one at 0.28, 0.232 and 0.184, which keeps
                        // them above its ankle at 0.15.
                        m.Add(Cyl(0.125f, 0.05f, 12), Turn(x, 0f, 0.28f - (i * 0.12f * legLength / 0.5f), 90f, 0f, 0f), s.Accent);
                    }

                    break;
                case 2:
                    // Toe and heel patches are 0.005 thicker than the rods they cover, so the
                    // accent colour shows through.
                    m.Add(Sph(0.115f, 8), At(x + (side * 0.3f), 0f, 0.28f - legLength - 0.05f), s.Accent);
                    m.Add(Sph(0.125f, 8), At(x, 0f, 0.35f - legLength), s.Accent);
                    break;
                case 3:
                    m.Add(Sph(0.06f, 6), At(x, 0.12f, 0.2f), s.Accent);
                    m.Add(Sph(0.06f, 6), At(x, 0.12f, 0.02f), s.Accent);
                    m.Add(Sph(0.06f, 6), At(x + (side * 0.14f), 0.1f, 0.35f - legLength - 0.02f), s.Accent);
                    break;
                case 4:
                    m.Add(Sph(0.08f, 8), At(x, 0.06f, 0.46f), s.Accent);
                    break;
            }

            if (style == 2)
            {
                m.AddTrim(Tor(0.14f, 0.03f, 14, 5), Turn(x, 0f, 0.42f, 90f, 0f, 0f), Palettes.Cream);
            }
            else if (style == 3)
            {
                m.AddTrim(Sph(0.07f, 8), At(x, 0.08f, 0.42f), Palettes.Cream);
            }
        }

        return m;
    }

    /// <summary>Briefs lying flat: waistband and a tapering body, with lace or a bow by style.</summary>
    public static Model Briefs(ModelStyle s, int style)
    {
        var m = new Model();
        var c = s.Hue;
        // The loft is built along y and then turned 90 degrees about x, so its first number
        // becomes z: half-width 0.14 at z = -0.4, widening to 0.38 at z = 0.2, next to the
        // waistband.
        m.Add(Loft(2.4f, 14, (-0.4f, 0.14f, 0.08f), (-0.1f, 0.3f, 0.09f), (0.2f, 0.38f, 0.1f)), Turn(0f, 0f, 0f, 90f, 0f, 0f), c);
        m.Add(RBox(0.8f, 0.12f, 0.14f, 0.05f), At(0f, 0f, 0.26f), style == 3 ? s.Deep : s.Accent);
        switch (style)
        {
            case 1: // lace waistband with a little bow
                m.AddTrim(RBox(0.82f, 0.06f, 0.08f, 0.03f), At(0f, 0.07f, 0.3f), Palettes.Cream);
                Garments.Bow(m, Colors.Hex("#F29CB4"), 0.1f, 0.2f, 0.7f);
                break;
            case 2: // princess bow with a jewel
                Garments.Bow(m, Colors.Hex("#F5A9C4"), 0.1f, 0.2f, 0.9f);
                m.AddTrim(Sph(0.035f, 6), At(0f, 0.14f, 0.2f), Colors.Hex("#9FD8F5"));
                break;
            case 3: // baby briefs with a duck patch
                m.AddTrim(Sph(0.08f, 8), Scale(0f, 0.1f, -0.05f, 1f, 0.3f, 1f), Colors.Hex("#F5DE8C"));
                break;
            // Style 0 and any value not listed get the plain cream bow.
            default:
                Garments.Bow(m, Palettes.Cream, 0.1f, 0.2f, 0.6f);
                break;
        }

        return m;
    }

    /// <summary>
    /// Lays a hip block, two splayed legs and a waistband. Only the hue is taken from the style.
    /// </summary>
    public static Model Boxers(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        m.Add(RBox(0.8f, 0.16f, 0.4f, 0.06f), At(0f, 0f, 0.05f), c);
        foreach (var side in new[] { -1f, 1f })
        {
            // The legs are centred at 0.2 and are 0.38 wide, leaving a gap of 0.02 between them
            // before the mirrored 8 degree turn spreads them.
            m.Add(RBox(0.38f, 0.16f, 0.45f, 0.06f), Turn(side * 0.2f, 0f, -0.3f, 0f, side * -8f, 0f), c);
        }

        // Slightly wider and taller than the hip block, so the band wraps over its edge. At y =
        // 0.01 its underside stays level with the block's, at -0.08.
        m.AddTrim(RBox(0.82f, 0.18f, 0.1f, 0.04f), At(0f, 0.01f, 0.27f), Palettes.Cream);
        m.AddTrim(Cyl(0.025f, 0.02f, 8), At(0f, 0.1f, 0.1f), Palettes.Cream);
        return m;
    }

    /// <summary>
    /// Builds two mirrored cups, each with a ring behind it, and a band across the back. Shape 2
    /// makes the cups cones instead of flattened balls, while style chooses the band colour and the
    /// finishing parts.
    /// </summary>
    public static Model Bra(ModelStyle s, int style)
    {
        var m = new Model();
        var c = s.Hue;
        // Half the distance between the cups. The lace rings of style 2 read the same value, so
        // they stay centred on the cups when it changes.
        var spread = style == 2 ? 0.24f : 0.22f;
        foreach (var side in new[] { -1f, 1f })
        {
            if (s.Shape == 2)
            {
                m.Add(Cone(0.2f, 0.2f, 10), Scale(side * spread, 0.08f, 0f, 1f, 1f, 1.1f), c);
            }
            else
            {
                m.Add(Sph(0.21f, 12), Scale(side * spread, 0f, 0f, 1f, 0.6f, 1f), c);
            }

            m.Add(Tor(0.17f, 0.025f, 14, 5), Scale(side * spread, 0.02f, 0.18f, 0.9f, 1f, 0.6f), c);
        }

        m.Add(Pill(0.05f, 0.95f, 8), Turn(0f, -0.02f, 0.16f, 0f, 0f, 90f), style == 1 ? s.Deep : c);
        switch (style)
        {
            case 1: // sport: a racer band
                m.Add(RBox(0.85f, 0.08f, 0.16f, 0.04f), At(0f, 0f, -0.18f), s.Deep);
                break;
            case 2: // princess: lace edge and a jewel
                m.AddTrim(Tor(0.2f, 0.02f, 16, 4), Scale(-spread, 0.1f, 0f, 1f, 0.4f, 1f), Palettes.Cream);
                m.AddTrim(Tor(0.2f, 0.02f, 16, 4), Scale(spread, 0.1f, 0f, 1f, 0.4f, 1f), Palettes.Cream);
                m.AddTrim(Sph(0.04f, 6), At(0f, 0.07f, -0.08f), Colors.Hex("#9FD8F5"));
                break;
            default:
                Garments.Bow(m, Palettes.Cream, 0.05f, -0.12f, 0.6f);
                break;
        }

        return m;
    }

    /// <summary>
    /// Builds a matching pair at x = -0.22 and 0.22. Shape picks the outline, with a low dome for
    /// values not listed, and each patch then gets a small accent bead in the middle.
    /// </summary>
    public static Model ChestPatch(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.22f;
            switch (s.Shape)
            {
                case 2:
                    m.Add(Sph(0.09f, 8), Scale(x - 0.06f, 0f, 0.04f, 1f, 0.3f, 1f), c);
                    m.Add(Sph(0.09f, 8), Scale(x + 0.06f, 0f, 0.04f, 1f, 0.3f, 1f), c);
                    m.Add(Cone(0.14f, 0.2f, 8), Place(x, 0f, -0.08f, 90f, 0f, 0f, 1f, 1f, 0.3f), c);
                    break;
                case 3:
                    for (var k = 0; k < 5; k++)
                    {
                        // Spaces five petals evenly, 72 degrees apart on a circle of radius 0.08.
                        // For k = 0 the offset is (0, 0.08) in x and z; for k = 1 it is about
                        // (0.076, 0.025).
                        var a = k * MathF.Tau / 5f;
                        m.Add(Cyl(0.07f, 0.05f, 8), At(x + (0.08f * MathF.Sin(a)), 0f, 0.08f * MathF.Cos(a)), c);
                    }

                    m.Add(Cyl(0.05f, 0.07f, 8), At(x, 0f, 0f), s.Accent);
                    break;
                case 4:
                    // With five segments the cylinder becomes a flat pentagon.
                    m.Add(Cyl(0.17f, 0.05f, 5), At(x, 0f, 0f), c);
                    break;
                default:
                    m.Add(Lathe(14, (0f, -0.03f), (0.17f, -0.03f), (0.12f, 0.03f), (0f, 0.05f)), At(x, 0f, 0f), c);
                    break;
            }

            m.Add(Sph(0.03f, 6), At(x, 0.04f, 0f), s.Accent);
        }

        return m;
    }

    /// <summary>
    /// Lays a rounded slab and places two armhole rings and a cream neck ring towards its +z end.
    /// Positions scale with length and depth, but ring sizes and thickness do not.
    /// </summary>
    public static Model FoldedVest(ModelStyle s, float length, float depth)
    {
        var m = new Model();
        var c = s.Hue;
        // The slab runs from -0.5 to 0.3 of the depth, so the armhole rings at 0.3 straddle its
        // far edge.
        m.Add(RBox(length, 0.25f, depth * 0.8f, 0.08f), At(0f, 0f, -depth * 0.1f), c);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Add(Tor(0.1f, 0.035f, 12, 5), Scale(side * length * 0.22f, 0.12f, depth * 0.3f, 1f, 0.5f, 1.4f), c);
        }

        m.AddTrim(Tor(0.16f, 0.03f, 14, 5), Scale(0f, 0.12f, depth * 0.22f, 1.2f, 0.5f, 0.8f), Palettes.Cream);
        return m;
    }

    /// <summary>
    /// Skin 1 and Skin 2 build a rolled and a knotted scarf and return early, so Shape patterns
    /// apply to the folded form alone. The knotted form also ignores length.
    /// </summary>
    public static Model Scarf(ModelStyle s, float length)
    {
        var m = new Model();
        var c = s.Hue;
        if (s.Skin == 1)
        {
            // rolled up scarf with its fringed end hanging out
            m.Add(Cyl(0.32f, length * 0.7f, 18), Turn(0f, 0f, 0f, 0f, 0f, 90f), c);
            m.Add(Tor(0.2f, 0.04f, 16, 5), Turn(length * 0.35f, 0f, 0f, 0f, 0f, 90f), s.Deep);
            m.Add(Box(0.4f, 0.04f, 0.5f), Turn(-0.2f, 0.3f, -0.25f, 20f, 0f, 0f), c);
            return m;
        }

        if (s.Skin == 2)
        {
            // knotted loop scarf
            m.Add(Tor(0.36f, 0.12f, 20, 8), Scale(0f, 0f, 0f, 1.2f, 0.7f, 0.9f), c);
            m.Add(Sph(0.16f, 10), At(0.3f, 0.08f, -0.25f), c);
            m.Rod(V(0.3f, 0.05f, -0.3f), V(0.55f, 0.02f, -0.45f), 0.09f, c);
            return m;
        }

        for (var i = 0; i < 3; i++)
        {
            // Each slab is 0.11 thick and raised by 0.11, so the three touch. The shift of 0.02
            // towards -z per layer lets the front edges step.
            m.Add(RBox(length * 0.82f, 0.11f, 0.55f, 0.05f), At(0f, i * 0.11f, -0.02f * i), c);
        }

        for (var i = 0; i < 7; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The slabs end at 0.41 of the length, half of 0.82. Adding 0.1 puts each 0.22
                // long thread mostly outside, with 0.01 tucked into the cloth.
                m.Add(Cyl(0.022f, 0.22f, 6), Turn(side * ((length * 0.41f) + 0.1f), 0f, (i - 3) * 0.07f, 0f, 0f, 90f), s.Accent);
            }
        }

        // The third slab's upper face is at 0.22 + 0.055 = 0.275, so pieces 0.02 thick centred
        // here sink in slightly and still show. Changing the slab count or thickness means
        // changing this constant.
        var top = 0.28f;
        switch (s.Shape)
        {
            case 1:
                foreach (var x in new[] { -0.45f, -0.15f, 0.15f, 0.45f })
                {
                    m.Add(Box(0.12f, 0.02f, 0.56f), At(x * length * 0.5f, top, -0.04f), s.Accent);
                }

                break;
            case 2:
                for (var i = 0; i < 6; i++)
                {
                    // The i & 1 term switches between 0 and 1, so the dots zigzag between z = -0.1
                    // and 0.1. Subtracting 2.5 centres the six of them along x.
                    m.Add(Sph(0.06f, 6), At((i - 2.5f) * length * 0.13f, top, ((i & 1) * 0.2f) - 0.1f), s.Accent);
                }

                break;
            case 3:
                for (var i = 0; i < 5; i++)
                {
                    m.Add(Box(0.16f, 0.02f, 0.16f), At((i - 2f) * length * 0.16f, top, ((i & 1) * 0.25f) - 0.15f), s.Accent);
                }

                break;
            case 4:
                m.Add(Box(length * 0.8f, 0.02f, 0.1f), At(0f, top, -0.2f), s.Accent);
                m.Add(Box(length * 0.8f, 0.02f, 0.1f), At(0f, top, 0.12f), s.Accent);
                break;
        }

        return m;
    }

    /// <summary>
    /// Stacks two triangular folds, the upper one smaller and lighter so that the lower shows round
    /// it, and puts a gold ring on top.
    /// </summary>
    public static Model SilkScarf(ModelStyle s)
    {
        var m = new Model();
        // Three segments turn the cylinder into a triangular prism, and the uneven scale stretches
        // the triangle along x and flattens it in z.
        m.Add(Cyl(0.75f, 0.14f, 3), Place(0f, 0f, 0f, 0f, 30f, 0f, 1.2f, 1f, 0.75f), s.Hue);
        m.Add(Cyl(0.72f, 0.14f, 3), Place(0f, 0.1f, 0.04f, 0f, 30f, 0f, 1.1f, 1f, 0.7f), Colors.Lighter(s.Hue, 0.15f));
        m.AddTrim(Tor(0.14f, 0.04f, 16, 6), Turn(0f, 0.2f, 0f, 0f, 0f, 0f), Palettes.PaleGold);
        return m;
    }

    /// <summary>
    /// Here Shape selects a whole different cushion rather than a pattern. Values outside 2 to 4
    /// give the square one, where Shape 1 only changes the piping from cream to the accent colour.
    /// </summary>
    public static Model Pillow(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        switch (s.Shape)
        {
            case 2: // round cushion with a button
                m.Add(Loft(2f, 20, (-0.3f, 0.8f, 0.8f), (-0.15f, 0.9f, 0.9f), (0.15f, 0.9f, 0.9f), (0.3f, 0.8f, 0.8f)), Matrix4x4.Identity, c);
                m.Add(Tor(0.9f, 0.05f, 24, 5), Matrix4x4.Identity, s.Accent);
                m.Add(Cyl(0.12f, 0.08f, 10), At(0f, 0.3f, 0f), s.Accent);
                break;
            case 3: // heart cushion
                m.Add(Sph(0.5f, 14), Scale(-0.36f, 0f, 0.2f, 1f, 0.5f, 1f), c);
                m.Add(Sph(0.5f, 14), Scale(0.36f, 0f, 0.2f, 1f, 0.5f, 1f), c);
                // Turned 45 degrees, the box puts a corner at the front to form the heart's point.
                // Half its diagonal is about 0.67, so the tip lies near z = -0.92, while the two
                // balls form the lobes.
                m.Add(Box(0.95f, 0.45f, 0.95f), Place(0f, 0f, -0.25f, 0f, 45f, 0f, 1f, 1f, 1f), c);
                m.Add(Sph(0.15f, 8), Scale(0f, 0.22f, 0f, 1f, 0.3f, 1f), s.Accent);
                break;
            case 4: // bolster lying across
                m.Add(Cyl(0.45f, 1.7f, 20), Turn(0f, 0f, 0f, 0f, 0f, 90f), c);
                foreach (var side in new[] { -1f, 1f })
                {
                    m.Add(Sph(0.12f, 8), At(side * 0.87f, 0f, 0f), s.Accent);
                    // A radius of 0.46 against the bolster's 0.45 keeps the bands visible on its
                    // surface.
                    m.Add(Cyl(0.46f, 0.1f, 20), Turn(side * 0.6f, 0f, 0f, 0f, 0f, 90f), s.Accent);
                }

                break;
            default: // square with piping and a centre button
                m.Add(RBox(1.8f, 0.6f, 1.8f, 0.28f, 3), Matrix4x4.Identity, c);
                // Four segments make the ring a square with its corners 1.22 from the centre. The
                // 45 degree turn lines its sides up with the cushion: they lie about 1.22 × 0.707
                // = 0.86 out, and the 0.05 tube carries them just past the edge at 0.9.
                m.Add(Tor(1.22f, 0.05f, 4, 5), Place(0f, 0f, 0f, 0f, 45f, 0f, 1f, 1f, 1f), s.Shape == 1 ? s.Accent : Palettes.Cream);
                m.Add(Cyl(0.1f, 0.06f, 10), At(0f, 0.3f, 0f), s.Accent);
                break;
        }

        return m;
    }

    /// <summary>
    /// Folds the cloak into a slab with a flattened hood towards +z, a collar ring and a gold
    /// clasp. Skin 1 switches the collar from pale gold to pearl and adds a matching border.
    /// </summary>
    public static Model Cloak(ModelStyle s)
    {
        var m = new Model();
        var c = s.Hue;
        m.Add(RBox(1.7f, 0.3f, 1.5f, 0.1f), At(0f, 0f, -0.1f), c);
        m.Add(Sph(0.45f, 12), Scale(0f, 0.12f, 0.6f, 1.3f, 0.45f, 0.8f), c);
        m.AddTrim(Tor(0.3f, 0.05f, 18, 6), Scale(0f, 0.16f, 0.4f, 1.2f, 0.6f, 0.9f), s.Skin == 1 ? Palettes.Pearl : Palettes.PaleGold);
        m.AddTrim(Sph(0.09f, 8), Scale(0f, 0.2f, 0.1f, 1f, 0.6f, 1f), Palettes.Gold);
        if (s.Skin == 1)
        {
            // The slab's front edge is at z = -0.85, so this strip runs along it just inside, and
            // its 1.72 width overhangs the 1.7 slab a little at both ends.
            m.AddTrim(Box(1.72f, 0.1f, 0.16f), At(0f, 0.12f, -0.8f), Palettes.Pearl);
        }

        return m;
    }
}
