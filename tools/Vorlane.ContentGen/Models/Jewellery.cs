/*
 * Builds display models of jewellery from simple meshes, each method filling a new Model and
 * returning it, with no state kept between calls. Parts are sized to overlap slightly instead of
 * being joined, so the heights are chained: the stand's top is at 0.12 and the round shapes are
 * placed up from there. The viewer's side is negative z, which is why dials, gems and pendants get
 * small negative z values. Colours from the style go in through Add, while AddTrim receives only
 * fixed colours. The style's Shape and Skin choose the variant, and numbers without a case fall to
 * a plain default.
 */
using System.Numerics;
using Vorlane.ContentGen.Geometry;
using Vorlane.ContentGen.Looks;
using Vorlane.Engine.Rendering;
using static Vorlane.ContentGen.Models.Kit;

namespace Vorlane.ContentGen.Models;

/// <summary>Bracelets, watches, necklaces and rings, each shown standing on a little velvet stand so the round shapes face the viewer.</summary>
internal static class Jewellery
{
    private static readonly Color Velvet = Colors.Hex("#E9D3E6");

    /// <summary>
    /// The block is 0.12 high and centred at 0.06, so it rests on y = 0 with its top at 0.12.
    /// Bracelet and Watch start their height sums from that 0.12, so a change here has to be made
    /// there too.
    /// </summary>
    private static void Stand(Model m, float width = 0.7f)
    {
        m.AddTrim(RBox(width, 0.12f, 0.45f, 0.05f), At(0f, 0.06f, 0f), Velvet);
    }


    public static Model Bracelet(ModelStyle s, BraceletKind kind)
    {
        var m = new Model();
        Stand(m);
        const float r = 0.3f;
        // The centre comes out at 0.46, so the circle's lowest point is at 0.16. A tube or bead
        // thicker than 0.04 then dips into the stand and looks supported; the default tube of 0.05
        // reaches down to 0.11.
        var centre = V(0f, 0.12f + r + 0.04f, 0f);
        var c = s.Hue;
        var ring = Turn(centre.X, centre.Y, centre.Z, 90f, 0f, 0f);
        // Only the plain kind reads the style's Shape. Other kinds become 10 plus their enum
        // value, clear of the low template numbers, so reordering the enum changes which case
        // draws them.
        var shape = kind == BraceletKind.Bracelet ? s.Shape : 10 + (int)kind;
        switch (shape)
        {
            case 1: // beads
                for (var i = 0; i < 14; i++)
                {
                    // Angles start at the top and step round evenly, with sine for x and cosine
                    // for y. The count of 14 is even, so the two alternating colours still
                    // alternate where the last bead meets the first.
                    var a = i * MathF.Tau / 14f;
                    m.Add(Sph(0.06f, 8), At(r * MathF.Sin(a), centre.Y + (r * MathF.Cos(a)), 0f), (i & 1) == 0 ? c : s.Accent);
                }

                break;
            case 2: // bangle set with gems
                m.Add(Tor(r, 0.045f, 28, 8), ring, c);
                for (var i = 0; i < 5; i++)
                {
                    // The five gems run from -0.7 to 0.7 radians, centred on the top of the
                    // bangle, and sit at z = -0.04 so they show on the front.
                    var a = (i - 2) * 0.35f;
                    m.Add(Sph(0.045f, 6), At(r * MathF.Sin(a), centre.Y + (r * MathF.Cos(a)), -0.04f), s.Accent);
                }

                break;
            case 3: // chain of links
                for (var i = 0; i < 12; i++)
                {
                    var a = i * MathF.Tau / 12f;
                    // Every second link is turned a quarter about x so neighbours lie in different
                    // planes. Turn takes degrees, so the radian angle is converted before it is
                    // used as the roll.
                    m.Add(Tor(0.06f, 0.015f, 10, 4), Turn(r * MathF.Sin(a), centre.Y + (r * MathF.Cos(a)), 0f, (i & 1) == 0 ? 90f : 0f, 0f, -a * 180f / MathF.PI), c);
                }

                break;
            case 4: // charm bracelet with hearts
                m.Add(Tor(r, 0.02f, 28, 6), ring, c);
                for (var i = 0; i < 4; i++)
                {
                    // The offsets are -0.75, -0.25, 0.25 and 0.75 radians around pi, the bottom of
                    // the circle, so the hearts hang evenly on both sides of the middle. Each
                    // heart is two balls over a cone turned point down.
                    var a = MathF.PI + ((i - 1.5f) * 0.5f);
                    var x = (r + 0.06f) * MathF.Sin(a);
                    var y = centre.Y + ((r + 0.06f) * MathF.Cos(a));
                    m.Add(Sph(0.045f, 6), At(x - 0.025f, y + 0.02f, 0f), s.Accent);
                    m.Add(Sph(0.045f, 6), At(x + 0.025f, y + 0.02f, 0f), s.Accent);
                    m.Add(Cone(0.06f, 0.07f, 6), Turn(x, y - 0.02f, 0f, 180f, 0f, 0f), s.Accent);
                }

                break;
            case 11: // princess: pearls with a crown charm
                for (var i = 0; i < 16; i++)
                {
                    var a = i * MathF.Tau / 16f;
                    m.Add(Sph(0.05f, 8), At(r * MathF.Sin(a), centre.Y + (r * MathF.Cos(a)), 0f), c);
                }

                m.AddTrim(Cyl(0.06f, 0.06f, 5), At(0f, centre.Y - r - 0.06f, -0.03f), Palettes.Gold);
                break;
            case 12: // baby: chunky beads and a letter block
                for (var i = 0; i < 10; i++)
                {
                    var a = i * MathF.Tau / 10f;
                    m.Add(Sph(0.075f, 8), At(r * MathF.Sin(a), centre.Y + (r * MathF.Cos(a)), 0f), (i % 3) == 0 ? s.Accent : c);
                }

                m.AddTrim(RBox(0.12f, 0.12f, 0.12f, 0.02f), At(0f, centre.Y - r, -0.02f), Colors.Hex("#F5DE8C"));
                break;
            default:
                m.Add(Tor(r, 0.05f, 28, 8), ring, c);
                if (s.Skin == 1)
                {
                    m.Add(Tor(r * 0.85f, 0.035f, 28, 8), Turn(centre.X, centre.Y, 0.08f, 90f, 0f, 0f), c);
                }
                else if (s.Skin == 2)
                {
                    m.Add(Cyl(r + 0.02f, 0.16f, 24), Turn(centre.X, centre.Y, 0f, 90f, 0f, 0f), c);
                    // The cuff is a solid cylinder, and its opening is only suggested: this
                    // stand-coloured one is narrower by 0.04 but longer by 0.01, so it shows 0.005
                    // beyond each end. Making it shorter would hide it inside the cuff.
                    m.AddTrim(Cyl(r - 0.02f, 0.17f, 24), Turn(centre.X, centre.Y, 0f, 90f, 0f, 0f), Velvet);
                }

                break;
        }

        return m;
    }

    public static Model Watch(ModelStyle s)
    {
        var m = new Model();
        Stand(m);
        const float r = 0.28f;
        var y = 0.12f + r + 0.04f;
        // The scale applies before the turn, so the factor 3 stretches the tube along the ring's
        // own axis. That makes a flat strap 0.21 wide instead of a round 0.07 tube, without
        // changing the ring's radius.
        m.Add(Tor(r, 0.035f, 24, 6), Place(0f, y, 0f, 90f, 0f, 0f, 1f, 3f, 1f), s.Hue);
        m.AddTrim(Cyl(0.2f, 0.08f, 20), Turn(0f, y + r, -0.02f, 90f, 0f, 0f), Palettes.Silver);
        // The front layers depend on small depth steps: the silver case ends at z = -0.06, this
        // face at -0.07, and the hands fill -0.07 to -0.08. Thickening one layer means moving
        // those in front of it.
        m.AddTrim(Cyl(0.17f, 0.09f, 20), Turn(0f, y + r, -0.025f, 90f, 0f, 0f), Palettes.Cream);
        m.AddTrim(Box(0.015f, 0.12f, 0.01f), Turn(0f, y + r + 0.05f, -0.075f, 0f, 0f, 0f), Palettes.Charcoal);
        m.AddTrim(Box(0.015f, 0.09f, 0.01f), Turn(0.03f, y + r - 0.02f, -0.075f, 0f, 0f, -60f), Palettes.Charcoal);
        m.AddTrim(Cyl(0.03f, 0.05f, 8), Turn(0.22f, y + r, -0.02f, 0f, 0f, 90f), Palettes.Silver);
        return m;
    }


    /// <summary>A necklace draped over a small neck stand, with its pendant or beads in front.</summary>
    public static Model Necklace(ModelStyle s, NecklaceKind kind)
    {
        var m = new Model();
        m.AddTrim(RBox(0.55f, 0.1f, 0.4f, 0.04f), At(0f, 0.05f, 0f), Velvet);
        m.AddTrim(Loft(2f, 14, (0.1f, 0.16f, 0.1f), (0.5f, 0.12f, 0.08f), (0.62f, 0.3f, 0.14f), (0.8f, 0.32f, 0.15f), (0.86f, 0.1f, 0.08f), (0.95f, 0.08f, 0.07f)), Matrix4x4.Identity, Velvet);
        var c = s.Hue;
        const float y = 0.72f;
        var strand = Place(0f, y, -0.02f, 62f, 0f, 0f, 1f, 1f, 1f);
        // Bead strands return early, so they get neither the thin cord nor a pendant from the
        // switch below.
        if (kind == NecklaceKind.Beads)
        {
            var strands = s.Shape == 2 ? 2 : 1;
            for (var k = 0; k < strands; k++)
            {
                var radius = 0.26f + (k * 0.06f);
                var count = s.Shape == 1 ? 12 : 18;
                for (var i = 0; i < count; i++)
                {
                    // Dividing by count - 1 puts beads on both ends of the arc, from 0.15 pi to
                    // 0.85 pi. Count is 12 or 18 here, so the divisor cannot be zero.
                    var a = MathF.PI * 0.15f + (i * MathF.PI * 0.7f / (count - 1));
                    var big = s.Shape == 3 && (i & 1) == 0;
                    var bead = Sph(big ? 0.055f : (s.Shape == 1 ? 0.05f : 0.035f), 8);
                    // The sine is largest halfway along, so the middle hangs lowest and farthest
                    // forward. With radius 0.26 it drops 0.195, to about y = 0.525, at z = -0.2.
                    var p = V(radius * MathF.Cos(a), y - (radius * MathF.Sin(a) * 0.75f), -0.12f - (MathF.Sin(a) * 0.08f));
                    m.Add(bead, At(p.X, p.Y, p.Z), (i % 4) == 0 ? s.Accent : c);
                }
            }

            if (s.Shape == 4)
            {
                m.Add(Cone(0.06f, 0.2f, 8), Turn(0f, y - 0.34f, -0.22f, 180f, 0f, 0f), s.Accent);
            }

            return m;
        }

        m.Add(Tor(0.27f, 0.018f, 28, 5), strand, kind == NecklaceKind.Princess ? Palettes.PaleGold : c);
        var py = y - 0.3f;
        const float pz = -0.2f;
        // Princess necklaces choose by Skin, moved up by 10 to stay apart from the pendant shapes:
        // skin 0 gives case 10, and skin 3 gives 13, which has no case and ends in the round
        // medal.
        switch (kind == NecklaceKind.Princess ? 10 + s.Skin : s.Shape)
        {
            case 1:
                m.Add(Sph(0.06f, 8), At(-0.04f, py + 0.03f, pz), s.Accent);
                m.Add(Sph(0.06f, 8), At(0.04f, py + 0.03f, pz), s.Accent);
                m.Add(Cone(0.085f, 0.1f, 8), Turn(0f, py - 0.03f, pz, 180f, 0f, 0f), s.Accent);
                break;
            case 2:
                // The profile starts and ends at radius 0, which closes the drop at both tips.
                m.Add(Lathe(10, (0f, -0.1f), (0.06f, -0.02f), (0.05f, 0.02f), (0f, 0.08f)), At(0f, py, pz), s.Accent);
                break;
            case 3:
                m.Add(Cyl(0.09f, 0.04f, 5), Turn(0f, py, pz, 90f, 0f, 0f), s.Accent);
                break;
            case 4:
                for (var i = 0; i < 3; i++)
                {
                    m.Add(Sph(0.05f, 8), At((i - 1) * 0.06f, py + (i == 1 ? -0.04f : 0f), pz), s.Accent);
                }

                break;
            case 10: // princess: a big jewel with pearls
                m.Add(Sph(0.09f, 10), Scale(0f, py, pz, 1f, 1.2f, 0.6f), c);
                for (var i = -2; i <= 2; i++)
                {
                    // The pearls form a shallow arch over the jewel: the middle one is 0.1 above
                    // its centre, and each step outwards lowers them by 0.02.
                    m.AddTrim(Sph(0.035f, 6), At(i * 0.09f, py + 0.1f - (MathF.Abs(i) * 0.02f), pz + 0.02f), Palettes.Pearl);
                }

                break;
            case 11: // princess choker
                // The choker sits at neck height, 0.77, so its jewel is placed from y and not from
                // the lower pendant height py.
                m.Add(Tor(0.2f, 0.04f, 24, 6), Place(0f, y + 0.05f, 0f, 70f, 0f, 0f, 1f, 1f, 1f), c);
                m.AddTrim(Sph(0.06f, 8), At(0f, y - 0.08f, -0.2f), Colors.Hex("#F5A9C4"));
                break;
            case 12: // heart locket
                m.Add(Sph(0.07f, 8), At(-0.045f, py + 0.03f, pz), c);
                m.Add(Sph(0.07f, 8), At(0.045f, py + 0.03f, pz), c);
                m.Add(Cone(0.1f, 0.12f, 8), Turn(0f, py - 0.04f, pz, 180f, 0f, 0f), c);
                break;
            default: // 13 and the plain template: a round medal
                m.Add(Cyl(0.08f, 0.03f, 14), Turn(0f, py, pz, 90f, 0f, 0f), c);
                m.AddTrim(Sph(0.03f, 6), At(0f, py, pz - 0.02f), Palettes.Pearl);
                break;
        }

        return m;
    }

    /// <summary>A ring in an open ring box, or on a chain when <paramref name="onChain"/> is set.</summary>
    public static Model Ring(ModelStyle s, bool onChain)
    {
        var m = new Model();
        if (onChain)
        {
            Stand(m, 0.8f);
            m.Add(Tor(0.32f, 0.012f, 28, 4), Turn(0f, 0.5f, 0f, 90f, 0f, 0f), Palettes.Silver);
            // The chain's lowest point is at 0.18, inside the ring's opening, which spans 0.125 to
            // 0.275, so the ring looks threaded on it. Move both together.
            m.Add(Tor(0.1f, 0.025f, 18, 6), Turn(0f, 0.2f, -0.01f, 90f, 0f, 0f), s.Hue);
            m.AddTrim(Sph(0.04f, 8), At(0f, 0.3f, -0.01f), Palettes.Glass);
            return m;
        }

        var box = Colors.Hex("#F0A9BE");
        m.AddTrim(RBox(0.6f, 0.35f, 0.55f, 0.08f), At(0f, 0.175f, 0f), box);
        m.AddTrim(RBox(0.6f, 0.4f, 0.12f, 0.06f), Turn(0f, 0.5f, 0.28f, -15f, 0f, 0f), box);
        m.AddTrim(RBox(0.5f, 0.06f, 0.45f, 0.03f), At(0f, 0.36f, 0f), Velvet);
        // The cushion's top is at 0.39 and the ring reaches down to 0.345, so it looks pushed into
        // the velvet.
        m.Add(Tor(0.11f, 0.025f, 18, 6), Turn(0f, 0.48f, 0f, 90f, 0f, 0f), s.Hue);
        // The stone's lower tip is at 0.58, within the top of the band (0.565 to 0.615), so it
        // looks set and not floating.
        m.AddTrim(Lathe(8, (0f, -0.04f), (0.05f, 0f), (0.03f, 0.03f), (0f, 0.03f)), At(0f, 0.62f, 0f), Palettes.Glass);
        return m;
    }
}
