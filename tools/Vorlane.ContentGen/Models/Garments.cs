/*
 * Builds clothes on hangers, working downwards from a hook at about y = 0, with the front at -z.
 * Each public garment method creates a Model, adds Hanger or ClipHanger, derives a body length
 * from the requested height (Gown uses a fixed one), and then shapes the cloth. Most do so with
 * Body, whose profile gives fractions of that length below Shoulder; Trousers lofts its own parts.
 * Details such as Belt find their place by the same fractions, so they need the same length that
 * was given to Body. The smaller helpers add to the model passed in and return nothing, and Bow
 * serves other model builders too.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>
/// Garments hanging on a rail: a hanger at the top (trim) and a flattened loft for the body, with sleeves, straps,
/// collars and belts where the cut has them. Built from the hook down; the generator centres them in their cells.
/// </summary>
internal static class Garments
{
    /// <summary>
    /// Height of the zero fraction of a Body profile, and the reference for sleeves, collars,
    /// buttons and belts. Moving it shifts all of those against the hangers, whose heights are
    /// written out separately.
    /// </summary>
    private const float Shoulder = -0.3f;

    // Where a skirt's waistband starts: just under the bar of its hanger (the bar is at y = −0.36).
    private const float WaistUnderBar = -0.4f;

    /// <summary>A coat hanger whose hook top is at y = 0.</summary>
    public static void Hanger(Model m, Color wood, float width = 0.84f)
    {
        // The ring's outer edge reaches -0.08 + 0.07 + 0.016 = 0.006, which puts the top of the
        // hook at about y = 0.
        m.AddTrim(Tor(0.07f, 0.016f, 16, 6), Turn(0f, -0.08f, 0f, 90f, 0f, 0f), Palettes.Silver);
        m.AddTrim(Cyl(0.018f, 0.1f, 8), At(0f, -0.18f, 0f), Palettes.Silver);
        // Two arms slope from the stem to the ends of the bar at y = -0.36, and the third rod is
        // the bar itself. The trim flag keeps the wood out of the garment's coloured part.
        m.Rod(V(0f, -0.22f, 0f), V(width / 2f, -0.36f, 0f), 0.028f, wood, trim: true);
        m.Rod(V(0f, -0.22f, 0f), V(-width / 2f, -0.36f, 0f), 0.028f, wood, trim: true);
        m.Rod(V(-width / 2f, -0.36f, 0f), V(width / 2f, -0.36f, 0f), 0.016f, wood, trim: true);
    }

    /// <summary>A trouser hanger: hook, bar and two clips, bar at y = −0.2.</summary>
    public static void ClipHanger(Model m, Color color, float width = 0.8f)
    {
        m.AddTrim(Tor(0.07f, 0.016f, 16, 6), Turn(0f, -0.08f, 0f, 90f, 0f, 0f), Palettes.Silver);
        m.AddTrim(Cyl(0.018f, 0.06f, 8), At(0f, -0.17f, 0f), Palettes.Silver);
        m.AddTrim(RBox(width, 0.06f, 0.06f, 0.025f), At(0f, -0.22f, 0f), color);
        foreach (var x in new[] { -width * 0.36f, width * 0.36f })
        {
            // The clips reach from y = -0.23 to -0.37, so they overlap the top of a garment that
            // starts at -0.3.
            m.AddTrim(RBox(0.1f, 0.14f, 0.1f, 0.03f), At(x, -0.3f, 0f), Palettes.Silver);
        }
    }

    /// <summary>A body loft from the shoulders down: (fraction of the length, half-width, half-depth) per ring.</summary>
    public static void Body(Model m, float length, Color color, params (float T, float Rx, float Rz)[] profile) =>
        m.Add(Loft(2.6f, 18, profile.Select(p => (Shoulder - (p.T * length), p.Rx, p.Rz)).ToArray()), Matrix4x4.Identity, color);

    /// <summary>
    /// Adds two short rods from just above the shoulder line at y = -0.29 down to -0.35, each
    /// moving outwards by 0.05. The spread should suit the half-width of the body's top ring.
    /// </summary>
    public static void Straps(Model m, Color color, float spread = 0.15f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            m.Rod(V(side * spread, Shoulder + 0.01f, 0.02f), V(side * (spread + 0.05f), -0.35f, 0.02f), 0.022f, color);
        }
    }

    /// <summary>
    /// Here length is the vertical fall and drop the sideways offset, so the rod itself is slightly
    /// longer than length. With length 0.72 and the defaults, the right sleeve runs from (0.27,
    /// -0.36) to (0.36, -1.08).
    /// </summary>
    public static void Sleeves(Model m, Color color, float length, float spread = 0.27f, float radius = 0.075f, float drop = 0.09f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            m.Rod(V(side * spread, Shoulder - 0.06f, 0f), V(side * (spread + drop), Shoulder - 0.06f - length, 0f), radius, color);
        }
    }

    /// <summary>
    /// Two thin flaps at the front, at z = -0.12, are tilted 35 degrees in opposite directions so
    /// that they mirror each other about the neck.
    /// </summary>
    public static void Collar(Model m, Color color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            m.AddTrim(Box(0.14f, 0.1f, 0.02f), Turn(side * 0.06f, Shoulder - 0.05f, -0.12f, 0f, 0f, side * 35f), color);
        }
    }

    /// <summary>
    /// Places a vertical row of discs facing forwards. Unlike the t of Belt, from and to are plain
    /// distances below Shoulder, not fractions of the body length, so the row does not stretch with
    /// a taller garment. The z has to lie in front of the body's half-depth or the buttons sink
    /// into the cloth.
    /// </summary>
    public static void Buttons(Model m, Color color, float from, float to, int count, float z = -0.13f)
    {
        for (var i = 0; i < count; i++)
        {
            // Divides the range into count - 1 steps: 0.1 to 0.85 with five buttons gives a
            // spacing of 0.1875. Math.Max prevents a division by zero for a single button, which
            // then sits at from.
            var y = Shoulder - (from + ((to - from) * i / Math.Max(1, count - 1)));
            m.AddTrim(Cyl(0.028f, 0.02f, 8), Turn(0f, y, z, 90f, 0f, 0f), color);
        }
    }

    /// <summary>
    /// Wraps a band 0.08 tall around the body at fraction t. The caller passes the body's
    /// half-width and half-depth at that height, and length has to be the one given to Body, or the
    /// band lands elsewhere.
    /// </summary>
    public static void Belt(Model m, Color color, float t, float length, float rx, float rz)
    {
        var y = Shoulder - (t * length);
        // The 0.012 margin lifts the band off the cloth. Using the same 2.6 and 18 as Body gives
        // both the same cross-section, so the margin stays even all round.
        m.AddTrim(Loft(2.6f, 18, (y - 0.04f, rx + 0.012f, rz + 0.012f), (y + 0.04f, rx + 0.012f, rz + 0.012f)), Matrix4x4.Identity, color);
    }

    /// <summary>
    /// Two cones turned in opposite directions form the loops, and a ball in the middle is the
    /// knot. Size scales the parts and their spacing together. There is no x parameter, so the bow
    /// sits on the model's centre line, and it goes in as trim whatever its colour.
    /// </summary>
    public static void Bow(Model m, Color color, float y, float z, float size = 1f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            m.AddTrim(Cone(0.07f * size, 0.14f * size, 8), Turn(side * 0.07f * size, y, z, 0f, 0f, side * 90f), color);
        }

        m.AddTrim(Sph(0.035f * size, 8), At(0f, y, z), color);
    }

    /// <summary>
    /// Builds one of seven cuts, with any unlisted cut giving the A-line. The body's profile
    /// carries the silhouette: the narrowest ring marks the waist, and belts and bows are placed at
    /// nearly the same fraction.
    /// </summary>
    public static Model Dress(ModelStyle s, int cut, float height)
    {
        var m = new Model();
        Hanger(m, Palettes.Wood);
        // Part of the requested height is used up by the hanger. A height of 2 gives a body of
        // 1.58, with its hem at -0.3 - 1.58 = -1.88.
        var l = height - 0.42f;
        var c = s.Hue;
        switch (cut)
        {
            case 1: // tiered maxi with a ribbon
                // Pairs of rings at almost the same fraction, such as 0.55 and 0.56, make the
                // width jump and form the edge of a tier. Spread further apart, they would blend
                // into a smooth slope.
                Body(m, l, c, (0f, 0.19f, 0.09f), (0.12f, 0.25f, 0.12f), (0.3f, 0.18f, 0.1f), (0.32f, 0.25f, 0.13f), (0.55f, 0.32f, 0.15f), (0.56f, 0.36f, 0.16f), (0.8f, 0.42f, 0.18f), (0.81f, 0.45f, 0.19f), (1f, 0.48f, 0.2f));
                Straps(m, c);
                Belt(m, Palettes.Cream, 0.31f, l, 0.19f, 0.11f);
                Bow(m, Palettes.Cream, Shoulder - (0.31f * l), -0.13f);
                break;
            case 2: // mermaid with a halter neck
                // The ring at 0.75 narrows to 0.18 before the hem flares to 0.46, which gives the
                // fishtail.
                Body(m, l, c, (0f, 0.16f, 0.08f), (0.12f, 0.24f, 0.12f), (0.3f, 0.19f, 0.1f), (0.45f, 0.25f, 0.13f), (0.75f, 0.18f, 0.11f), (0.9f, 0.34f, 0.16f), (1f, 0.46f, 0.19f));
                // Both halter rods end at the same point on the centre line, y = -0.34, so they
                // meet in a V.
                m.Rod(V(-0.1f, Shoulder, 0f), V(0f, -0.34f, 0f), 0.022f, c);
                m.Rod(V(0.1f, Shoulder, 0f), V(0f, -0.34f, 0f), 0.022f, c);
                break;
            case 3: // shirt dress with collar, buttons and belt
                Body(m, l, c, (0f, 0.26f, 0.11f), (0.1f, 0.28f, 0.13f), (0.35f, 0.25f, 0.12f), (0.5f, 0.3f, 0.13f), (1f, 0.36f, 0.15f));
                Sleeves(m, c, 0.3f, radius: 0.08f);
                Collar(m, Palettes.Cream);
                Buttons(m, Palettes.Cream, 0.08f, 0.9f, 6, -0.15f);
                Belt(m, Colors.Darker(Palettes.Wood, 0.1f), 0.36f, l, 0.25f, 0.12f);
                break;
            case 4: // sweetheart bodice, full skirt, puff sleeves
                Body(m, l, c, (0f, 0.2f, 0.1f), (0.14f, 0.26f, 0.13f), (0.3f, 0.18f, 0.1f), (0.34f, 0.28f, 0.14f), (1f, 0.47f, 0.2f));
                foreach (var side in new[] { -1f, 1f })
                {
                    m.Add(Sph(0.1f, 10), At(side * 0.24f, Shoulder - 0.04f, 0f), c);
                }

                Belt(m, Palettes.Cream, 0.31f, l, 0.18f, 0.1f);
                break;
            case 5: // wrap dress with a rose bow
                Body(m, l, c, (0f, 0.2f, 0.1f), (0.12f, 0.26f, 0.12f), (0.32f, 0.19f, 0.1f), (0.6f, 0.34f, 0.15f), (1f, 0.44f, 0.19f));
                Sleeves(m, c, 0.2f, radius: 0.07f);
                // The flattened ball and the bow share the height of the waist ring at 0.32, so
                // the three have to move together.
                m.AddTrim(Sph(0.09f, 10), Scale(0.12f, Shoulder - (0.32f * l), -0.12f, 1f, 1f, 0.5f), Colors.Hex("#E2728F"));
                Bow(m, Colors.Hex("#E2728F"), Shoulder - (0.32f * l), -0.12f, 1.3f);
                break;
            case 6: // starry flowing gown with a gold star
                Body(m, l, c, (0f, 0.18f, 0.09f), (0.14f, 0.25f, 0.12f), (0.3f, 0.18f, 0.1f), (0.45f, 0.3f, 0.14f), (1f, 0.48f, 0.2f));
                Straps(m, c, 0.13f);
                // Five segments make the disc a pentagon, and the 90 degree turn about x makes it
                // face forwards.
                m.AddTrim(Cyl(0.07f, 0.03f, 5), Turn(0f, Shoulder - (0.3f * l), -0.11f, 90f, 0f, 0f), Palettes.Gold);
                break;
            default: // A-line with straps and a waist ribbon
                Body(m, l, c, (0f, 0.2f, 0.09f), (0.13f, 0.27f, 0.12f), (0.32f, 0.19f, 0.1f), (0.38f, 0.24f, 0.12f), (1f, 0.45f, 0.19f));
                Straps(m, c);
                Belt(m, Palettes.Cream, 0.33f, l, 0.19f, 0.1f);
                break;
        }

        return m;
    }

    /// <summary>
    /// Has no height parameter: the body is always 2.55 long and its hem is at y = -2.85. Cut 0 is
    /// the ball gown and any other value gives the empire gown.
    /// </summary>
    public static Model Gown(ModelStyle s, int cut)
    {
        var m = new Model();
        Hanger(m, Palettes.PaleGold);
        const float l = 2.55f;
        var c = s.Hue;
        if (cut == 0)
        {
            // ball gown: fitted bodice, bell skirt, puff sleeves, a jewel at the waist
            Body(m, l, c, (0f, 0.2f, 0.1f), (0.12f, 0.25f, 0.13f), (0.28f, 0.16f, 0.1f), (0.31f, 0.3f, 0.15f), (0.55f, 0.42f, 0.19f), (1f, 0.49f, 0.21f));
            foreach (var side in new[] { -1f, 1f })
            {
                m.Add(Sph(0.11f, 10), At(side * 0.25f, Shoulder - 0.04f, 0f), c);
            }

            m.AddTrim(Sph(0.05f, 8), Scale(0f, Shoulder - (0.29f * l), -0.14f, 1f, 1.3f, 0.6f), Colors.Hex("#9FD8F5"));
            Belt(m, Palettes.PaleGold, 0.29f, l, 0.16f, 0.1f);
        }
        else
        {
            // empire gown: high waist, flowing skirt, a short cape behind
            Body(m, l, c, (0f, 0.19f, 0.1f), (0.1f, 0.24f, 0.12f), (0.18f, 0.2f, 0.11f), (0.6f, 0.34f, 0.16f), (1f, 0.44f, 0.2f));
            Straps(m, c, 0.14f);
            // The cape is a thin loft moved back to z = 0.17, so it hangs behind the body. It
            // spans y from -1.2 to -0.28 and widens towards the bottom.
            m.Add(Loft(2.2f, 16, (Shoulder - 0.9f, 0.36f, 0.05f), (Shoulder + 0.02f, 0.24f, 0.05f)), At(0f, 0f, 0.17f), Colors.Lighter(c, 0.35f));
            Belt(m, Palettes.PaleGold, 0.18f, l, 0.2f, 0.11f);
            Bow(m, Palettes.PaleGold, Shoulder - (0.18f * l), -0.13f);
        }

        return m;
    }

    /// <summary>
    /// Cut 2 hangs from clips and returns early. The other cuts hang from the wooden hanger and
    /// share the ribbons, the waist calculation and the belt, with cut 1 as the short tutu and any
    /// other value as the long skirt.
    /// </summary>
    public static Model Skirt(ModelStyle s, int cut, float height)
    {
        var m = new Model();
        var c = s.Hue;
        if (cut == 2)
        {
            ClipHanger(m, Palettes.Wood);
            var l = height - 0.4f;
            Body(m, l, c, (0.02f, 0.3f, 0.1f), (0.15f, 0.32f, 0.12f), (1f, 0.44f, 0.17f));
            for (var i = -3; i <= 3; i++)
            {
                // Seven pleat lines run from 0.15 to 0.97 of the length. Each step away from the
                // middle moves a line back by 0.006, from z = -0.155 to -0.137, to follow the
                // rounded front.
                m.Add(Box(0.015f, l * 0.82f, 0.02f), At(i * 0.11f, Shoulder - (l * 0.56f), -0.155f + (MathF.Abs(i) * 0.006f)), s.Deep);
            }

            return m;
        }

        // The waistband hangs right under the hanger's bar, held by two short ribbons, so the skirt hangs from it.
        Hanger(m, Palettes.Wood);
        var length = height - 0.45f;
        // Converts the fixed waist height into a Body fraction, so the waistband stays at y = -0.4
        // for any length. With height 1.45 the length is 1 and the fraction 0.1, and -0.3 - 0.1 ×
        // 1 is -0.4.
        var waist = (Shoulder - WaistUnderBar) / length;
        m.Rod(V(-0.28f, -0.36f, 0f), V(-0.25f, WaistUnderBar, 0f), 0.018f, Palettes.Cream, trim: true);
        m.Rod(V(0.28f, -0.36f, 0f), V(0.25f, WaistUnderBar, 0f), 0.018f, Palettes.Cream, trim: true);
        if (cut == 1)
        {
            // short tutu: layered frills
            var l = length * 0.8f;
            // The tutu is shorter, so the fraction is worked out again from its own length.
            // Reusing waist here would raise the waistband above the ribbon ends.
            var w = (Shoulder - WaistUnderBar) / l;
            // The first rings move with w while the later ones are fixed, so w + 0.13 has to stay
            // below 0.55 for the rings to remain in order. A very small height would break that.
            Body(m, l, c, (w, 0.25f, 0.1f), (w + 0.1f, 0.26f, 0.11f), (w + 0.13f, 0.36f, 0.15f), (0.55f, 0.45f, 0.19f), (0.58f, 0.37f, 0.16f), (0.6f, 0.44f, 0.18f), (0.95f, 0.49f, 0.2f));
        }
        else
        {
            // long flowing skirt with a waistband
            Body(m, length, c, (waist, 0.24f, 0.1f), (waist + 0.08f, 0.25f, 0.11f), (0.45f, 0.34f, 0.15f), (1f, 0.47f, 0.2f));
        }

        // Uses length for the tutu too. The waist term cancels to y = -0.4 in both cuts, so the
        // belt's centre lies 0.03 of the full length below the waistband either way.
        Belt(m, Palettes.PaleGold, waist + 0.03f, length, 0.24f, 0.1f);
        return m;
    }

    /// <summary>
    /// Builds a blouse, a knotted top, a tunic or, for any other cut, the button-up shirt. Body
    /// lengths follow the height, but sleeve lengths and button distances are fixed.
    /// </summary>
    public static Model Shirt(ModelStyle s, int cut, float height)
    {
        var m = new Model();
        Hanger(m, Palettes.Wood);
        var l = height - 0.45f;
        var c = s.Hue;
        switch (cut)
        {
            case 1: // blouse: ruffle collar, puff sleeves, peplum
                Body(m, l, c, (0f, 0.25f, 0.11f), (0.45f, 0.22f, 0.11f), (0.6f, 0.26f, 0.12f), (0.62f, 0.33f, 0.14f), (0.85f, 0.38f, 0.15f));
                foreach (var side in new[] { -1f, 1f })
                {
                    m.Add(Sph(0.12f, 10), At(side * 0.27f, Shoulder - 0.08f, 0f), c);
                    // The lower sleeve starts inside the puff, whose underside is at Shoulder -
                    // 0.2, so the two parts join up.
                    m.Rod(V(side * 0.3f, Shoulder - 0.2f, 0f), V(side * 0.36f, Shoulder - 0.62f, 0f), 0.06f, c);
                }

                m.AddTrim(Tor(0.13f, 0.035f, 18, 6), Place(0f, Shoulder - 0.02f, -0.04f, 70f, 0f, 0f, 1f, 1f, 0.8f), Palettes.Cream);
                break;
            case 2: // short-sleeve top with a knot at the hem
                Body(m, l, c, (0f, 0.25f, 0.11f), (0.2f, 0.28f, 0.12f), (0.9f, 0.3f, 0.13f));
                Sleeves(m, c, 0.2f, radius: 0.09f, drop: 0.14f);
                // The knot sits at 0.9 of the length, the last ring of this profile, which is
                // where the hem is.
                m.AddTrim(Sph(0.06f, 8), Scale(0.14f, Shoulder - (0.9f * l), -0.13f, 1.4f, 1f, 0.7f), Palettes.Cream);
                m.AddTrim(Tor(0.08f, 0.02f, 14, 5), Turn(0f, Shoulder + 0.01f, -0.02f, 80f, 0f, 0f), Palettes.Cream);
                break;
            case 3: // tunic with a pocket and roll-up sleeves
                Body(m, l, c, (0f, 0.26f, 0.11f), (0.15f, 0.29f, 0.13f), (1f, 0.32f, 0.14f));
                Sleeves(m, c, 0.62f, radius: 0.075f);
                foreach (var side in new[] { -1f, 1f })
                {
                    m.AddTrim(Cyl(0.085f, 0.06f, 10), At(side * 0.4f, Shoulder - 0.52f, 0f), Palettes.Cream);
                }

                m.AddTrim(Box(0.13f, 0.13f, 0.02f), At(-0.12f, Shoulder - 0.25f, -0.14f), Palettes.Cream);
                Collar(m, Palettes.Cream);
                break;
            default: // button-up shirt with collar and long sleeves
                Body(m, l, c, (0f, 0.26f, 0.11f), (0.15f, 0.29f, 0.13f), (1f, 0.3f, 0.13f));
                Sleeves(m, c, 0.72f, radius: 0.075f);
                Collar(m, Palettes.Cream);
                Buttons(m, Palettes.Cream, 0.1f, 0.85f, 5, -0.14f);
                break;
        }

        return m;
    }

    /// <summary>
    /// Hangs a short flared top from straps and edges its hem. The baby flag changes the hanger to
    /// pink and adds a neckline ring and a small bow.
    /// </summary>
    public static Model Camisole(ModelStyle s, float height, bool baby)
    {
        var m = new Model();
        Hanger(m, baby ? Colors.Hex("#F7D3DE") : Palettes.Wood);
        // Takes 0.8 of the usual shirt length. The hem and neckline trims are derived from this
        // value, so they move with it.
        var l = (height - 0.45f) * 0.8f;
        var c = s.Hue;
        Body(m, l, c, (0.05f, 0.2f, 0.09f), (0.2f, 0.24f, 0.11f), (0.6f, 0.25f, 0.12f), (1f, 0.33f, 0.14f));
        Straps(m, c, 0.14f);
        var hem = Shoulder - l;
        // Scaling z by 0.45 turns the ring into an ellipse with half-depth 0.33 × 0.45, about
        // 0.15, close to the hem ring's 0.33 by 0.14.
        m.AddTrim(Tor(0.33f, 0.025f, 24, 5), Scale(0f, hem + 0.01f, 0f, 1f, 1f, 0.45f), Palettes.Cream);
        if (baby)
        {
            // Sits at fraction 0.05, where the body's first ring is, and has the same radius of
            // 0.2.
            m.AddTrim(Tor(0.2f, 0.03f, 20, 5), Scale(0f, Shoulder - (0.05f * l), 0f, 1f, 1f, 0.5f), Palettes.Cream);
            Bow(m, Colors.Hex("#F29CB4"), Shoulder - (0.12f * l), -0.11f, 0.8f);
        }

        return m;
    }

    /// <summary>
    /// Cut 1 builds the quilted vest from stacked segments, and any other cut gives the knitted
    /// one. Both use the full body length and have no sleeves.
    /// </summary>
    public static Model Vest(ModelStyle s, int cut, float height)
    {
        var m = new Model();
        Hanger(m, Palettes.Wood);
        var l = height - 0.5f;
        var c = s.Hue;
        if (cut == 1)
        {
            // quilted puffer vest with a zip
            for (var i = 0; i < 4; i++)
            {
                // Each quarter is a separate Body that bulges at its middle: for i = 0 the rings
                // are at 0, 0.125 and 0.25. Neighbours share the end size of 0.29 by 0.13, so the
                // segments meet in a seam without a step.
                var t0 = i / 4f;
                var t1 = (i + 1) / 4f;
                Body(m, l, c, (t0, 0.29f, 0.13f), ((t0 + t1) / 2f, 0.33f, 0.17f), (t1, 0.29f, 0.13f));
            }

            // The zip's z of -0.18 lies just in front of the bulges, whose half-depth is 0.17.
            m.AddTrim(Box(0.03f, l, 0.02f), At(0f, Shoulder - (l / 2f), -0.18f), Palettes.Silver);
            m.AddTrim(Tor(0.12f, 0.04f, 16, 6), Place(0f, Shoulder + 0.02f, 0f, 0f, 0f, 0f, 1f, 0.8f, 0.8f), s.Deep);
        }
        else
        {
            // knitted V-neck with ribbed hem
            Body(m, l, c, (0f, 0.25f, 0.11f), (0.2f, 0.3f, 0.13f), (0.92f, 0.29f, 0.13f), (1f, 0.27f, 0.12f));
            m.Rod(V(-0.14f, Shoulder, -0.12f), V(0f, Shoulder - 0.32f, -0.14f), 0.025f, Palettes.Cream, trim: true);
            m.Rod(V(0.14f, Shoulder, -0.12f), V(0f, Shoulder - 0.32f, -0.14f), 0.025f, Palettes.Cream, trim: true);
            // This belt acts as the ribbed hem. It is centred at 0.96, between the last two rings
            // at 0.92 and 1.
            Belt(m, Palettes.Cream, 0.96f, l, 0.27f, 0.12f);
        }

        return m;
    }

    /// <summary>
    /// Builds a long belted coat, a hooded windbreaker or, for any other cut, a short jacket with
    /// lapels. The body widths exceed those of the shirts, so the sleeves are thicker too.
    /// </summary>
    public static Model Jacket(ModelStyle s, int cut, float height)
    {
        var m = new Model();
        Hanger(m, Palettes.Wood);
        var l = height - 0.45f;
        var c = s.Hue;
        switch (cut)
        {
            case 1: // long loose coat with a tie belt
                Body(m, l, c, (0f, 0.29f, 0.13f), (0.1f, 0.33f, 0.15f), (1f, 0.4f, 0.17f));
                Sleeves(m, c, 1.05f, radius: 0.09f, drop: 0.11f, spread: 0.3f);
                Collar(m, s.Deep);
                Belt(m, Palettes.Cream, 0.4f, l, 0.34f, 0.15f);
                Bow(m, Palettes.Cream, Shoulder - (0.4f * l), -0.17f, 0.8f);
                break;
            case 2: // windbreaker: hood, zip and drawstring hem
                Body(m, l, c, (0f, 0.28f, 0.13f), (0.1f, 0.32f, 0.15f), (0.95f, 0.33f, 0.15f), (1f, 0.3f, 0.14f));
                Sleeves(m, c, 0.95f, radius: 0.085f, drop: 0.1f);
                m.Add(Sph(0.2f, 12), Scale(0f, Shoulder - 0.05f, 0.1f, 1f, 0.9f, 0.6f), c);
                m.AddTrim(Box(0.025f, l * 0.95f, 0.02f), At(0f, Shoulder - (l * 0.5f), -0.16f), Palettes.Silver);
                // The two cord ends sit at 0.98 of the length, inside the stretch from 0.95 to 1
                // where the hem draws in.
                m.AddTrim(Sph(0.03f, 6), At(-0.1f, Shoulder - (0.98f * l), -0.16f), Palettes.Cream);
                m.AddTrim(Sph(0.03f, 6), At(0.1f, Shoulder - (0.98f * l), -0.16f), Palettes.Cream);
                break;
            default: // short jacket with lapels and buttons
                Body(m, l, c, (0f, 0.28f, 0.12f), (0.15f, 0.31f, 0.14f), (1f, 0.31f, 0.14f));
                // These sleeves scale with the body, at 0.8 of its length, whereas the other two
                // cuts pass fixed lengths.
                Sleeves(m, c, l * 0.8f, radius: 0.08f);
                foreach (var side in new[] { -1f, 1f })
                {
                    m.AddTrim(Box(0.1f, 0.35f, 0.02f), Turn(side * 0.09f, Shoulder - 0.18f, -0.14f, 0f, 0f, side * -12f), s.Deep);
                }

                Buttons(m, Palettes.PaleGold, 0.45f, 0.7f, 2, -0.15f);
                break;
        }

        return m;
    }

    /// <summary>
    /// Builds a hip block, two separate legs and a waistband under a clip hanger. The cut chooses
    /// the leg widths and how far apart the hems are. The height has to exceed 0.7, because the hem
    /// ring at top - l must lie below the thigh ring at top - 0.2.
    /// </summary>
    public static Model Trousers(ModelStyle s, int cut, float height)
    {
        var m = new Model();
        ClipHanger(m, Palettes.Wood);
        var c = s.Hue;
        var l = height - 0.5f;
        const float top = -0.3f;
        float hem;
        float thigh;
        switch (cut)
        {
            case 1: hem = 0.21f; thigh = 0.22f; break; // wide culottes
            case 2: hem = 0.11f; thigh = 0.18f; break; // leggings
            default: hem = 0.16f; thigh = 0.21f; break;
        }

        // The hip block reaches down to y = -0.6 and the legs start at -0.5, so they overlap by
        // 0.1 and leave no gap at the joint.
        m.Add(Loft(2.6f, 16, (top - 0.3f, 0.4f, 0.13f), (top, 0.4f, 0.12f)), Matrix4x4.Identity, c);
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = side * 0.2f;
            // The hem centre moves outwards with wider legs, so the two stay apart: 0.26 - 0.21
            // leaves 0.05 from the centre line for culottes, and 0.17 - 0.11 leaves 0.06 for
            // leggings. The rings are built directly as LoftRing values because the hem and thigh
            // need different x centres.
            var x1 = side * (cut == 1 ? 0.26f : cut == 2 ? 0.17f : 0.22f);
            m.Add(
                Geometry.Loft.Build([new LoftRing(top - l, hem, hem * 0.7f, x1, 0f), new LoftRing(top - 0.2f, thigh, thigh * 0.6f, x0, 0f)], 14, 2.2f),
                Matrix4x4.Identity,
                c);
        }

        m.AddTrim(Loft(2.6f, 16, (top - 0.07f, 0.41f, 0.13f), (top, 0.41f, 0.13f)), Matrix4x4.Identity, cut == 2 ? Colors.Hex("#F4C3D9") : Palettes.Cream);
        // Leggings, cut 2, get a pink waistband and neither button nor fly.
        if (cut != 2)
        {
            m.AddTrim(Cyl(0.03f, 0.02f, 8), Turn(0f, top - 0.035f, -0.135f, 90f, 0f, 0f), Palettes.PaleGold);
            m.AddTrim(Box(0.02f, 0.25f, 0.01f), At(0f, top - 0.2f, -0.13f), Colors.Darker(Palettes.Cream, 0.1f));
        }

        return m;
    }
}
