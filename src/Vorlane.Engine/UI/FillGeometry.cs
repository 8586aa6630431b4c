/*
 * Turns a fill method and amount into a triangle list for the draw list. Append picks a whole
 * quad, a cropped quad or a radial fan, all worked out in unit coordinates. Triangle then passes
 * each corner through Mapping, which derives both screen position and texture coordinate from the
 * same unit point, so a partial fill crops the picture and does not squash it.
 */
using System.Drawing;
using System.Numerics;

namespace Vorlane.Engine.UI;

/// <summary>Builds the triangles of an image's visible part, in a unit square (u right, v up) mapped onto its rect.</summary>
internal static class FillGeometry
{
    public static void Append(UiDrawList list, in Matrix3x2 localToScreen, Vector2 min, Vector2 size, RectangleF uvRect,
        ImageFillMethod method, float amount, FillOrigin origin, bool clockwise)
    {
        // Returning before any vertex is added leaves the list's vertex count as it was.
        if (amount <= 0f || size.X == 0f || size.Y == 0f)
        {
            return;
        }

        var map = new Mapping(localToScreen, min, size, uvRect);
        // A full amount skips the fan as well, so a complete radial fill costs two triangles.
        if (amount >= 1f || method == ImageFillMethod.None)
        {
            Quad(list, map, 0f, 0f, 1f, 1f);
            return;
        }

        switch (method)
        {
            case ImageFillMethod.Horizontal:
                if (origin == FillOrigin.Right)
                {
                    // An amount of 0.25 from the right covers u from 0.75 to 1.
                    Quad(list, map, 1f - amount, 0f, 1f, 1f);
                }
                else
                {
                    Quad(list, map, 0f, 0f, amount, 1f);
                }

                break;
            case ImageFillMethod.Vertical:
                if (origin == FillOrigin.Top)
                {
                    Quad(list, map, 0f, 1f - amount, 1f, 1f);
                }
                else
                {
                    Quad(list, map, 0f, 0f, 1f, amount);
                }

                break;
            case ImageFillMethod.Radial360:
                Radial(list, map, amount, origin, clockwise);
                break;
        }
    }

    private static void Quad(UiDrawList list, in Mapping map, float u0, float v0, float u1, float v1)
    {
        Triangle(list, map, new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1));
        Triangle(list, map, new Vector2(u0, v0), new Vector2(u1, v1), new Vector2(u1, v0));
    }

    /// <summary>A fan from the centre through the square's boundary, from the start edge's middle around by amount × 360°.</summary>
    private static void Radial(UiDrawList list, in Mapping map, float amount, FillOrigin origin, bool clockwise)
    {
        // Angles run counter-clockwise from the right, in degrees; Bottom falls to the default.
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };

        // On the screen y points down, but the unit square has v up, so clockwise on screen is a falling angle here.
        var turn = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        // Six slots are enough: the start, at most four corners, and the end of the sweep.
        Span<float> offsets = stackalloc float[6];
        var count = 0;
        offsets[count++] = 0f;
        for (var corner = 45f; corner < 360f; corner += 90f)
        {
            // Distance from the start to this corner along the turn. The remainder keeps the sign
            // of its dividend, so 360 is added and the remainder taken again to land in 0 to 360.
            // From Top clockwise, the corner at 45 gives 45 and the one at 135 gives 315.
            var offset = (((turn * (corner - start)) % 360f) + 360f) % 360f;
            if (offset > 0f && offset < sweep)
            {
                var at = count++;
                // Insertion sort, since corners are visited by angle and not in sweep order; the
                // fan would fold over itself otherwise. Slot 0 holds the start and is never moved.
                while (at > 1 && offsets[at - 1] > offset)
                {
                    offsets[at] = offsets[at - 1];
                    at--;
                }

                offsets[at] = offset;
            }
        }

        offsets[count++] = sweep;
        var centre = new Vector2(0.5f, 0.5f);
        var previous = OnSquare(start);
        // A quarter from Top clockwise has offsets 0, 45 and 90, so two triangles run from the top
        // middle through the top-right corner to the right middle.
        for (var i = 1; i < count; i++)
        {
            var next = OnSquare(start + (turn * offsets[i]));
            Triangle(list, map, centre, previous, next);
            previous = next;
        }
    }

    /// <summary>The point of the unit square's boundary in a direction from its centre.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Dividing by the larger component pushes the point out from the circle to the square's
        // edge: 45 degrees gives (1, 1).
        var reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + (direction / reach * 0.5f);
    }

    private static void Triangle(UiDrawList list, in Mapping map, Vector2 a, Vector2 b, Vector2 c)
    {
        list.AddVertex(map.Vertex(a));
        list.AddVertex(map.Vertex(b));
        list.AddVertex(map.Vertex(c));
    }

    private readonly struct Mapping(Matrix3x2 localToScreen, Vector2 min, Vector2 size, RectangleF uvRect)
    {
        public UiVertex Vertex(Vector2 unit)
        {
            var position = Vector2.Transform(min + (unit * size), localToScreen);
            // Unit v goes up while texture v goes down from the top, hence the flip.
            var uv = new Vector2(uvRect.X + (unit.X * uvRect.Width), uvRect.Y + ((1f - unit.Y) * uvRect.Height));
            return new UiVertex(position, uv);
        }
    }
}
