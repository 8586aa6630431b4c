using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>
/// The cell cursor over the open wardrobe and its group: the spots it can rest on, where each shows on the screen,
/// where the arrows lead, and the screen point a finger would touch to lay an item there (or, in undo mode, to take
/// the top item back). It only looks; the key's touch does the rest through the wardrobe's own handlers.
/// </summary>
public sealed class CellCursor
{
    private static readonly (int X, int Z)[] Beside = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly List<CellSpot> spots = new();
    private readonly List<Vector2?> middles = new();
    private int current = -1;

    public WardrobeBase? Open { get; private set; }

    public IReadOnlyList<CellSpot> Spots => spots;

    public CellSpot? Current => current >= 0 && current < spots.Count ? spots[current] : null;

    /// <summary>Sets the cursor over a newly opened group, on its first spot with room, in reading order.</summary>
    public void Reset(WardrobeBase open, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(open);
        Open = open;
        spots.Clear();
        foreach (var wardrobe in new[] { open }.Concat(open.relatedWardrobe))
        {
            var rows = wardrobe is ArrayedWardrobe ? 1 : wardrobe.Nz;
            for (var z = rows - 1; z >= 0; z--)
            {
                for (var x = 0; x < wardrobe.Nx; x++)
                {
                    spots.Add(new CellSpot(wardrobe, x, z));
                }
            }
        }

        var line = Screen.Of(open.World).Height * ButtonFocus.LineShare;
        spots.Sort((a, b) => ButtonFocus.ReadingOrder(GridMiddle(a, camera) ?? Vector2.Zero, GridMiddle(b, camera) ?? Vector2.Zero, line));
        current = spots.FindIndex(spot => HasRoom(spot) && GridMiddle(spot, camera) is not null);
        if (current < 0)
        {
            current = spots.FindIndex(spot => GridMiddle(spot, camera) is not null);
        }
    }

    public void Clear()
    {
        Open = null;
        spots.Clear();
        current = -1;
    }

    /// <summary>Puts the cursor on a spot of the group; false when it is none of them.</summary>
    public bool MoveTo(CellSpot spot)
    {
        var index = spots.IndexOf(spot);
        if (index < 0)
        {
            return false;
        }

        current = index;
        return true;
    }

    /// <summary>
    /// Moves the cursor the way of an arrow on the screen: to the cell beside in the same wardrobe whose place on the
    /// screen lies that way, else to the nearest spot that way in another wardrobe of the group; false when none does.
    /// Places are those of the cells' floors, so a tall pile never turns the way round.
    /// </summary>
    public bool Step(Vector2 direction, Camera camera)
    {
        if (Current is not { } here || GridMiddle(here, camera) is not { } start)
        {
            return false;
        }

        var beside = -1;
        var straightest = 0.5f;
        foreach (var (dx, dz) in Beside)
        {
            var index = spots.IndexOf(here with { X = here.X + dx, Z = here.Z + dz });
            if (index < 0 || GridMiddle(spots[index], camera) is not { } there || there == start)
            {
                continue;
            }

            var straight = Vector2.Dot(Vector2.Normalize(there - start), direction);
            if (straight > straightest)
            {
                beside = index;
                straightest = straight;
            }
        }

        if (beside >= 0)
        {
            current = beside;
            return true;
        }

        middles.Clear();
        foreach (var spot in spots)
        {
            middles.Add(spot.Owner == here.Owner ? null : GridMiddle(spot, camera));
        }

        var next = ScreenStep.Nearest(start, direction, middles);
        if (next < 0)
        {
            return false;
        }

        current = next;
        return true;
    }

    /// <summary>Whether anything more can go on the spot: a free slot or floor cell, a pile not yet at the top.</summary>
    public static bool HasRoom(CellSpot spot) => FirstFree(spot) is not null;

    /// <summary>Where the spot's cell shows on the screen whatever stands on it: its slot's middle, its patch of floor.</summary>
    public static Vector2? GridMiddle(CellSpot spot, Camera camera)
    {
        var owner = spot.Owner;
        var cell = owner.Cube(spot.X, 0, spot.Z).pos;
        return Project(owner, owner is ArrayedWardrobe ? cell with { Y = 0f, Z = 0f } : cell with { Y = (-owner.settings.Height / 2f) + 0.05f }, camera);
    }

    /// <summary>Where the spot shows on the screen: its slot's middle, its patch of floor, its pile's top.</summary>
    public static Vector2? Middle(CellSpot spot, Camera camera) => Project(spot.Owner, Surface(spot), camera);

    /// <summary>The spot's outline on the screen, or null while it is behind the camera.</summary>
    public static RectangleF? Bounds(CellSpot spot, Camera camera)
    {
        var owner = spot.Owner;
        var (h, w) = (owner.settings.Height, owner.settings.Width);
        var cell = owner.Cube(spot.X, 0, spot.Z).pos;
        Span<Vector3> corners = stackalloc Vector3[8];
        switch (owner)
        {
            case ArrayedWardrobe:
                // The slot's front: a cell wide, the rail's height.
                for (var i = 0; i < 4; i++)
                {
                    corners[i] = new Vector3(cell.X + ((i & 1) == 0 ? -0.5f : 0.5f), (i & 2) == 0 ? -h * 0.45f : h * 0.45f, -w / 2f);
                }

                corners[4..].Fill(corners[0]);
                break;
            case CelledWardrobe:
                for (var i = 0; i < 4; i++)
                {
                    corners[i] = new Vector3(cell.X + ((i & 1) == 0 ? -0.5f : 0.5f), -h / 2f, cell.Z + ((i & 2) == 0 ? -0.5f : 0.5f));
                }

                corners[4..].Fill(corners[0]);
                break;
            default:
                // The pile's next free cell, or its top one when the pile is full.
                var y = (FirstFree(spot) ?? owner.Cube(spot.X, owner.Ny - 1, spot.Z)).pos.Y;
                for (var i = 0; i < 8; i++)
                {
                    corners[i] = new Vector3(cell.X + ((i & 1) == 0 ? -0.5f : 0.5f), y + ((i & 2) == 0 ? -0.5f : 0.5f), cell.Z + ((i & 4) == 0 ? -0.5f : 0.5f));
                }

                break;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var local in corners)
        {
            var screen = camera.WorldToScreenPoint(owner.Transform.TransformPoint(local));
            if (screen.Z <= 0f)
            {
                return null;
            }

            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The touch a finger would make to act on the spot: the wardrobe a drag through the point is sent to (the one of
    /// the group whose surface or item is there), the screen point and the hit. Points near the spot's surface are tried until the
    /// wardrobe reads one as this very spot; failing that, the first that reaches the group at all, so the key acts
    /// exactly where a finger there would. Null when nothing of the spot can be touched.
    /// </summary>
    public static (SceneObject Target, Vector2 At, RaycastResult Hit)? Aim(CellSpot spot, Camera camera, EventSystem events, bool revert)
    {
        ArgumentNullException.ThrowIfNull(events);
        (SceneObject, Vector2, RaycastResult)? fallback = null;
        foreach (var local in Seeds(spot, revert))
        {
            if (Project(spot.Owner, local, camera) is not { } point)
            {
                continue;
            }

            var hit = events.Raycast(point);
            if (!hit.IsValid || hit.IsUi || EventSystem.FindHandler<IDragHandler>(hit.SceneObject) is not { } handler || Dragged(handler, spot.Owner) is not { } dragged)
            {
                continue;
            }

            // A placed item takes no touch of its own; a drag that reaches it began on its wardrobe.
            var target = dragged.uguiEvent?.SceneObject ?? handler;

            fallback ??= (target, point, hit);
            if (revert)
            {
                return fallback;
            }

            if (dragged.ReadTouch(hit, held: false) is { } read && read.Owner == spot.Owner && Reads(spot, read.Local))
            {
                return (target, point, hit);
            }
        }

        return fallback;
    }

    // The wardrobe of the group a press on the object drags: its own, or the one a placed item stands in.
    private static WardrobeBase? Dragged(SceneObject target, WardrobeBase owner)
    {
        var wardrobe = target.GetComponent<ItemBase>()?.wardrobeBase ?? target.GetComponentInParent<WardrobeBase>();
        var open = owner.controller?.curWardrobe;
        return wardrobe is not null && open is not null && (wardrobe == open || open.relatedWardrobe.Contains(wardrobe)) ? wardrobe : null;
    }

    private static bool Reads(CellSpot spot, Vector3 local)
    {
        var cell = spot.Owner.Cube(spot.X, 0, spot.Z).pos;
        return MathF.Abs(local.X - cell.X) < 0.5f && (spot.Owner is ArrayedWardrobe || MathF.Abs(local.Z - cell.Z) < 0.5f);
    }

    private static UnitCube? FirstFree(CellSpot spot)
    {
        var owner = spot.Owner;
        var layers = owner is StackedWardrobe ? owner.Ny : 1;
        for (var y = 0; y < layers; y++)
        {
            if (owner.Cube(spot.X, y, spot.Z).isEmpty)
            {
                return owner.Cube(spot.X, y, spot.Z);
            }
        }

        return null;
    }

    // The point of the spot a finger aims at first, in the wardrobe's space.
    private static Vector3 Surface(CellSpot spot)
    {
        var owner = spot.Owner;
        var cell = owner.Cube(spot.X, 0, spot.Z).pos;
        return owner switch
        {
            ArrayedWardrobe => cell with { Y = 0f, Z = 0f },
            CelledWardrobe => cell with { Y = (-owner.settings.Height / 2f) + 0.05f },
            _ => cell with { Y = ((FirstFree(spot) ?? owner.Cube(spot.X, owner.Ny - 1, spot.Z)).pos.Y - 0.5f) + 0.05f },
        };
    }

    private static IEnumerable<Vector3> Seeds(CellSpot spot, bool revert)
    {
        var owner = spot.Owner;
        var surface = Surface(spot);
        if (revert && owner is StackedWardrobe && TopFilled(spot) is { } top)
        {
            surface = top.pos;
        }
        else if (revert && owner is CelledWardrobe)
        {
            surface += new Vector3(0f, 0.3f, 0f);
        }

        yield return surface;
        if (owner is ArrayedWardrobe)
        {
            foreach (var share in new[] { 0.25f, -0.25f, 0.4f, -0.4f })
            {
                foreach (var dx in new[] { 0f, 0.3f, -0.3f })
                {
                    yield return surface + new Vector3(dx, share * owner.settings.Height, 0f);
                }
            }

            yield break;
        }

        foreach (var dy in new[] { 0f, 0.3f, 0.6f })
        {
            foreach (var beside in new[] { new Vector2(0f, -0.3f), new(0.3f, 0f), new(-0.3f, 0f), new(0f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f) })
            {
                yield return surface + new Vector3(beside.X, dy, beside.Y);
            }
        }
    }

    private static UnitCube? TopFilled(CellSpot spot)
    {
        var owner = spot.Owner;
        for (var y = owner.Ny - 1; y >= 0; y--)
        {
            if (!owner.Cube(spot.X, y, spot.Z).isEmpty)
            {
                return owner.Cube(spot.X, y, spot.Z);
            }
        }

        return null;
    }

    private static Vector2? Project(WardrobeBase owner, Vector3 local, Camera camera)
    {
        var screen = camera.WorldToScreenPoint(owner.Transform.TransformPoint(local));
        var size = Screen.Of(owner.World);
        return screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > size.Width || screen.Y > size.Height ? null : new Vector2(screen.X, screen.Y);
    }
}
