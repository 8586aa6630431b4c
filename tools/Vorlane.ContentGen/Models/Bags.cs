/*
 * Assembles a bag model from lofts, rounded boxes, rings and rods, coloured by the ModelStyle. Bag
 * creates the Model and switches on the kind: totes vary by Skin, and the baby, princess and purse
 * kinds have one form each. Handbags, backpacks and shoulder bags go to BuildVariant, which maps
 * kind and shape to one numbered design and adds it to the same Model. Handle and Clasp add shared
 * fittings. Bodies stand on y = 0 with the front towards negative z, so front details must have a
 * z below the body's front face.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Bags standing on a shelf, seen from the front: bodies as boxy lofts, handles as half-buried rings.</summary>
internal static class Bags
{

    /// <summary>
    /// Callers pass the height of the body's top as y, so the ring's lower half is hidden inside
    /// the bag and the upper half reads as an arch. A positive spreadZ gives two handles, one that
    /// far in front of x's line and one behind; zero gives a single one in the middle.
    /// </summary>
    private static void Handle(Model m, float y, float radius, float thickness, Color color, float x = 0f, float spreadZ = 0f)
    {
        if (spreadZ > 0f)
        {
            m.Add(Tor(radius, thickness, 20, 6), Turn(x, y, -spreadZ, 90f, 0f, 0f), color);
            m.Add(Tor(radius, thickness, 20, 6), Turn(x, y, spreadZ, 90f, 0f, 0f), color);
        }
        else
        {
            m.Add(Tor(radius, thickness, 20, 6), Turn(x, y, 0f, 90f, 0f, 0f), color);
        }
    }

    /// <summary>
    /// The plate is 0.05 deep and centred on z, so z should lie just in front of the surface: at
    /// -0.34 it spans -0.315 to -0.365.
    /// </summary>
    private static void Clasp(Model m, float y, float z, Color metal)
    {
        m.AddTrim(RBox(0.12f, 0.1f, 0.05f, 0.02f), At(0f, y, z), metal);
    }

    public static Model Bag(ModelStyle s, BagKind kind)
    {
        var m = new Model();
        var c = s.Hue;
        // Heart, princess and purse bags get the stronger gold. The baby bag uses no metal at all.
        var metal = kind is BagKind.HeartPrincess or BagKind.Princess or BagKind.Purse ? Palettes.Gold : Palettes.PaleGold;
        var shape = s.Shape;
        switch (kind)
        {
            // The guarded tote cases must stay above the plain one, which takes the remaining
            // skins. Shape plays no part for totes.
            case BagKind.Tote when s.Skin == 1:
                // bucket bag with a drawstring
                m.Add(Loft(2f, 18, (0f, 0.55f, 0.35f), (1.1f, 0.62f, 0.4f), (1.2f, 0.5f, 0.33f)), Matrix4x4.Identity, c);
                m.AddTrim(Tor(0.52f, 0.03f, 20, 4), Scale(0f, 1.08f, 0f, 1.15f, 1f, 0.75f), Palettes.Cream);
                // The two cords start at opposite sides of the rim and end at the same point, (0,
                // 1.75, 0), forming a peak.
                m.Rod(V(-0.55f, 1.05f, 0f), V(0f, 1.75f, 0f), 0.035f, s.Deep);
                m.Rod(V(0.55f, 1.05f, 0f), V(0f, 1.75f, 0f), 0.035f, s.Deep);
                break;
            case BagKind.Tote when s.Skin == 2:
                // satchel with a flap
                m.Add(RBox(1.5f, 1.1f, 0.6f, 0.2f), At(0f, 0.55f, 0f), c);
                // The flap leans 8° and is 0.02 wider than the body, so it shows at the sides and
                // does not share a face with it.
                m.Add(RBox(1.52f, 0.6f, 0.08f, 0.06f), Turn(0f, 0.85f, -0.3f, 8f, 0f, 0f), s.Deep);
                Clasp(m, 0.62f, -0.36f, metal);
                Handle(m, 1.1f, 0.35f, 0.05f, s.Deep);
                break;
            case BagKind.Tote:
                m.Add(Loft(4f, 18, (0f, 0.62f, 0.3f), (1.15f, 0.78f, 0.32f)), Matrix4x4.Identity, c);
                // The spread of 0.2 stays within the body's half depth of 0.32, so both handles
                // rise out of the opening.
                Handle(m, 1.15f, 0.34f, 0.045f, s.Deep, 0f, 0.2f);
                m.Add(RBox(0.7f, 0.45f, 0.06f, 0.05f), At(0f, 0.42f, -0.31f), s.Accent);
                break;
            case BagKind.Handbag or BagKind.Shoulder or BagKind.Backpack:
                BuildVariant(m, s, kind, shape, c, metal);
                break;
            case BagKind.Baby:
                // Squashing the ball to 0.55 makes its half depth 0.22. The eyes and snout, at z =
                // -0.21, therefore break through near its front, and the two small balls at the
                // top corners become ears.
                m.Add(Sph(0.4f, 14), Scale(0f, 0.38f, 0f, 1f, 0.9f, 0.55f), c);
                m.Add(Sph(0.12f, 8), Scale(-0.26f, 0.7f, 0f, 1f, 1f, 0.5f), c);
                m.Add(Sph(0.12f, 8), Scale(0.26f, 0.7f, 0f, 1f, 1f, 0.5f), c);
                m.AddTrim(Sph(0.04f, 6), At(-0.12f, 0.45f, -0.21f), Palettes.Charcoal);
                m.AddTrim(Sph(0.04f, 6), At(0.12f, 0.45f, -0.21f), Palettes.Charcoal);
                m.AddTrim(Sph(0.06f, 6), Scale(0f, 0.32f, -0.21f, 1.3f, 1f, 0.6f), Palettes.Cream);
                m.AddTrim(Tor(0.4f, 0.02f, 24, 4), Turn(0f, 0.45f, 0f, 90f, 0f, 0f), Palettes.Cream);
                break;
            case BagKind.HeartPrincess:
                m.Add(Sph(0.42f, 14), Scale(-0.3f, 0.75f, 0f, 1f, 1f, 0.5f), c);
                m.Add(Sph(0.42f, 14), Scale(0.3f, 0.75f, 0f, 1f, 1f, 0.5f), c);
                // Turned upside down, the cone gives the heart its point. Its radius of 0.72
                // equals the lobes' offset plus radius, 0.3 + 0.42, so the outline runs on from
                // lobes to tip.
                m.Add(Cone(0.72f, 0.85f, 14), Place(0f, 0.45f, 0f, 180f, 0f, 0f, 1f, 1f, 0.3f), c);
                m.AddTrim(Cyl(0.1f, 0.08f, 5), Turn(0f, 0.85f, -0.22f, 90f, 0f, 0f), metal);
                m.AddTrim(Tor(0.4f, 0.02f, 24, 4), Turn(0f, 1.15f, 0f, 90f, 0f, 0f), metal);
                break;
            case BagKind.Princess:
                m.Add(Loft(3f, 18, (0f, 0.7f, 0.3f), (0.9f, 0.62f, 0.3f), (1.0f, 0.5f, 0.26f)), Matrix4x4.Identity, c);
                Handle(m, 1.0f, 0.32f, 0.05f, c);
                Garments.Bow(m, Colors.Hex("#F5A9C4"), 0.75f, -0.32f, 1.6f);
                // Placed at the bow's height but 0.05 further forward, so the pearl sits on its
                // knot.
                m.AddTrim(Sph(0.05f, 8), At(0f, 0.75f, -0.37f), Palettes.Pearl);
                break;
            case BagKind.Purse:
                m.Add(Sph(0.4f, 14), Scale(0f, 0.3f, 0f, 1.1f, 0.75f, 0.5f), c);
                m.AddTrim(Tor(0.4f, 0.03f, 20, 5), Place(0f, 0.44f, 0f, 0f, 0f, 0f, 1.1f, 1f, 0.5f), metal);
                m.AddTrim(Sph(0.05f, 8), At(-0.05f, 0.5f, 0f), metal);
                m.AddTrim(Sph(0.05f, 8), At(0.05f, 0.5f, 0f), metal);
                // Eleven pearls need ten steps, hence the division by 10: they climb from x = 0.42
                // at i = 0 over the top at (0, 0.84) for i = 5 and down to x = -0.42 at i = 10, as
                // a chain handle.
                for (var i = 0; i < 11; i++)
                {
                    var a = MathF.PI * i / 10f;
                    m.AddTrim(Sph(0.03f, 6), At(0.42f * MathF.Cos(a), 0.44f + (0.4f * MathF.Sin(a)), 0f), Palettes.Pearl);
                }

                break;
        }

        return m;
    }

    /// <summary>
    /// Adds to the caller's model and returns nothing. The caller passes s.Shape as shape and s.Hue
    /// as c, so these agree with the style.
    /// </summary>
    private static void BuildVariant(Model m, ModelStyle s, BagKind kind, int shape, Color c, Color metal)
    {
        // Gives each kind its own block of designs: handbags 0 to 4, backpacks 5 to 8, shoulder
        // bags from 9. Shapes 0 and 1 are the same for backpacks and for shoulder bags, so
        // backpack shape 3 gives 4 + 3 = 7 and shoulder shape 2 gives 8 + 2 = 10. Handbag shapes
        // must stay at 4 or below and backpack shapes at 4 or below to keep to their blocks.
        var pick = (kind, shape) switch
        {
            (BagKind.Handbag, 0) => 0,
            (BagKind.Handbag, _) => shape,
            (BagKind.Backpack, 0) => 5,
            (BagKind.Backpack, _) => 4 + shape,
            (BagKind.Shoulder, 0) => 9,
            _ => 8 + shape,
        };
        switch (pick)
        {
            case 1: // satchel with flap and clasp
                m.Add(RBox(1.5f, 1.0f, 0.55f, 0.18f), At(0f, 0.5f, 0f), c);
                // The body's front is at z = -0.275 and the flap reaches -0.32, so the clasp at
                // -0.34 still stands out from it.
                m.Add(RBox(1.52f, 0.55f, 0.08f, 0.06f), At(0f, 0.78f, -0.28f), s.Deep);
                Clasp(m, 0.55f, -0.34f, metal);
                Handle(m, 1.0f, 0.3f, 0.05f, s.Deep);
                break;
            case 2: // bucket with drawstring
                m.Add(Loft(2f, 18, (0f, 0.5f, 0.35f), (1.1f, 0.6f, 0.4f)), Matrix4x4.Identity, c);
                m.Add(Tor(0.55f, 0.04f, 20, 5), Scale(0f, 1.05f, 0f, 1.1f, 1f, 0.72f), s.Accent);
                m.Rod(V(-0.5f, 1.0f, 0f), V(0f, 1.7f, 0f), 0.035f, s.Deep);
                m.Rod(V(0.5f, 1.0f, 0f), V(0f, 1.7f, 0f), 0.035f, s.Deep);
                break;
            case 3: // round canteen with a long strap
                m.Add(Cyl(0.6f, 0.4f, 24), Turn(0f, 0.62f, 0f, 90f, 0f, 0f), c);
                // The ring shares the drum's radius and centre, so half its thickness stands out
                // as piping round the edge.
                m.Add(Tor(0.6f, 0.05f, 24, 5), Turn(0f, 0.62f, 0f, 90f, 0f, 0f), s.Accent);
                m.Rod(V(-0.6f, 0.7f, 0f), V(0f, 1.75f, 0f), 0.03f, s.Deep);
                m.Rod(V(0.6f, 0.7f, 0f), V(0f, 1.75f, 0f), 0.03f, s.Deep);
                break;
            case 4: // boxy top handle
                m.Add(RBox(1.3f, 1.0f, 0.6f, 0.08f), At(0f, 0.5f, 0f), c);
                // Being 0.02 larger than the body in width and depth, the band stands out by 0.01
                // on each side instead of sharing faces with it.
                m.Add(Box(1.32f, 0.1f, 0.62f), At(0f, 0.85f, 0f), s.Accent);
                Handle(m, 1.0f, 0.25f, 0.06f, s.Deep);
                Clasp(m, 0.85f, -0.32f, metal);
                break;
            case 5: // backpack: rounded, front pocket, top loop
            case 6:
                m.Add(RBox(1.2f, 1.6f, 0.7f, 0.4f, 3), At(0f, 0.8f, 0f), c);
                // The two backpack designs share their body, pocket and loop; design 6 differs by
                // an accent pocket and the bow added below.
                m.Add(RBox(0.9f, 0.7f, 0.3f, 0.15f), At(0f, 0.5f, -0.4f), pick == 6 ? s.Accent : s.Deep);
                m.Add(Tor(0.12f, 0.03f, 12, 5), Turn(0f, 1.62f, 0f, 90f, 0f, 0f), s.Deep);
                if (pick == 6)
                {
                    Garments.Bow(m, s.Accent, 1.45f, -0.36f, 1.6f);
                }

                break;
            case 7: // drawstring sack
                // The rings narrow to 0.3 at height 1.35 and open again to 0.36 at the top, which
                // gives the sack a gathered neck for the cord to circle.
                m.Add(Loft(2f, 18, (0f, 0.55f, 0.35f), (1.1f, 0.6f, 0.38f), (1.35f, 0.3f, 0.2f), (1.45f, 0.36f, 0.24f)), Matrix4x4.Identity, c);
                m.Add(Tor(0.3f, 0.04f, 16, 5), At(0f, 1.3f, 0f), s.Accent);
                m.Add(Sph(0.07f, 6), At(-0.2f, 1.2f, -0.32f), s.Accent);
                m.Add(Sph(0.07f, 6), At(0.2f, 1.2f, -0.32f), s.Accent);
                break;
            case 8: // roll-top
                m.Add(RBox(1.2f, 1.4f, 0.65f, 0.2f), At(0f, 0.7f, 0f), c);
                // The 90° roll lays the cylinder across the bag. Its underside reaches down to
                // 1.25, below the body's top at 1.4, so no gap shows.
                m.Add(Cyl(0.2f, 1.22f, 14), Turn(0f, 1.45f, 0f, 0f, 0f, 90f), s.Deep);
                m.Add(Box(0.12f, 1.0f, 0.05f), At(-0.3f, 0.9f, -0.34f), s.Accent);
                m.Add(Box(0.12f, 1.0f, 0.05f), At(0.3f, 0.9f, -0.34f), s.Accent);
                break;
            case 9: // shoulder bag: soft crescent with a strap
                m.Add(Loft(2.5f, 18, (0f, 0.5f, 0.28f), (0.5f, 0.8f, 0.35f), (0.9f, 0.6f, 0.3f)), Matrix4x4.Identity, c);
                m.Rod(V(-0.6f, 0.8f, 0f), V(0f, 1.7f, 0f), 0.04f, s.Deep);
                m.Rod(V(0.6f, 0.8f, 0f), V(0f, 1.7f, 0f), 0.04f, s.Deep);
                break;
            case 10: // envelope clutch
                m.Add(RBox(1.6f, 0.8f, 0.25f, 0.08f), At(0f, 0.4f, 0f), c);
                // The envelope flap: a flat triangle pointing down over the front.
                m.Add(Cyl(0.9f, 0.03f, 3), Place(0f, 0.55f, -0.135f, 90f, 0f, 0f, 1f, 1f, 0.45f), s.Accent);
                // The flap's front lies at z = -0.15, so the clasp at -0.16 reaches through it and
                // shows on top.
                Clasp(m, 0.35f, -0.16f, metal);
                break;
            case 11: // hobo crescent
                m.Add(Loft(2.2f, 18, (0f, 0.35f, 0.28f), (0.45f, 0.85f, 0.35f), (0.8f, 0.45f, 0.25f)), Matrix4x4.Identity, c);
                // The strap is a ring centred near the bag's top, stretched along one axis, and
                // its lower part disappears into the body.
                m.Add(Tor(0.45f, 0.06f, 20, 6), Place(0f, 0.85f, 0f, 90f, 0f, 0f, 1f, 1.4f, 1f), c);
                break;
            case 12: // shopper with two long handles
                m.Add(RBox(1.5f, 1.2f, 0.5f, 0.06f), At(0f, 0.6f, 0f), c);
                // Two handles at z = -0.15 and 0.15, inside the body's half depth of 0.25, both
                // set 0.2 to the left.
                Handle(m, 1.2f, 0.4f, 0.035f, s.Deep, -0.2f, 0.15f);
                m.Add(Box(1.52f, 0.2f, 0.52f), At(0f, 0.25f, 0f), s.Accent);
                break;
            case 13: // doctor bag
                m.Add(Loft(3f, 18, (0f, 0.7f, 0.35f), (0.8f, 0.72f, 0.36f), (1.0f, 0.45f, 0.25f)), Matrix4x4.Identity, c);
                // The loft measures about 1.44 by 0.72 at height 0.8, because its rings hold half
                // sizes. The band is 0.02 larger both ways, so a change to that ring needs a
                // matching change here.
                m.Add(Box(1.46f, 0.06f, 0.74f), At(0f, 0.8f, 0f), s.Accent);
                Handle(m, 1.0f, 0.22f, 0.06f, s.Deep);
                Clasp(m, 0.8f, -0.37f, metal);
                break;
            // Reached by design 0, the handbag of shape 0, and by any number without a case.
            default: // classic handbag with arch handle and clasp
                m.Add(Loft(3f, 18, (0f, 0.7f, 0.3f), (0.85f, 0.6f, 0.28f), (0.95f, 0.5f, 0.24f)), Matrix4x4.Identity, c);
                Handle(m, 0.95f, 0.36f, 0.05f, s.Deep);
                Clasp(m, 0.7f, -0.3f, metal);
                break;
        }
    }
}
