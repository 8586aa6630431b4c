using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Demo;

/// <summary>
/// Where the finger must be for a drag to lay a planned item on exactly its cells. It reads what a drag event at a
/// screen point would hand to the wardrobe's own search (the face the ray hits, the point it turns that into), the
/// way each wardrobe kind reads its touches, and never places anything itself.
/// </summary>
internal sealed class DemoAim
{
    private readonly World world;
    private readonly DemoSight sight;

    public DemoAim(World world, DemoSight sight)
    {
        this.world = world;
        this.sight = sight;
    }

    private EventSystem Events => EventSystem.Install(world);

    /// <summary>
    /// A screen point whose drag event makes <paramref name="target"/> lay the selected item on exactly the planned cells,
    /// or null. <paramref name="held"/>: the finger is down already, so a shelf still ignores the item this drag laid last.
    /// </summary>
    public Vector2? Aim(WardrobeBase target, SolverPlacement step, Camera camera, bool held)
    {
        if (target.controller?.curData is not { } size)
        {
            return null;
        }

        var planned = step.Place.Touch;
        var want = step.Place.Cells.Select(cell => (cell.X, cell.Y, cell.Z)).ToHashSet();
        foreach (var seed in Seeds(target, step))
        {
            var local = seed;
            for (var attempt = 0; attempt < 4; attempt++)
            {
                var screen = Project(camera, target.Transform.TransformPoint(local));
                if (screen is not { } point || Read(target, point, held) is not { } read)
                {
                    break;
                }

                if (read.Owner == target && Lays(target, read.Local, size) is { } cells && cells.Count == want.Count && cells.All(c => want.Contains((c.x, c.y, c.z))))
                {
                    return point;
                }

                // Walk the aim by the miss on a face the finger slides over, so the point read is the seed's; the miss
                // is mostly the parallax between the aimed point and the face hit.
                var miss = read.Local - seed;
                if (read.Owner != target || !read.Sliding || MathF.Abs(miss.X) > 1.5f || MathF.Abs(miss.Z) > 1.5f)
                {
                    break;
                }

                local -= target is ArrayedWardrobe ? new Vector3(miss.X, 0f, 0f) : new Vector3(miss.X, 0f, miss.Z);
            }
        }

        return null;
    }

    /// <summary>
    /// When the planned cells cannot be reached (a button covers them), a screen point that lays the item on other free
    /// cells of <paramref name="target"/> none of <paramref name="reserved"/> (the cells the plan still needs), with the cells.
    /// </summary>
    public (Vector2 Point, List<UnitCube> Cells)? Elsewhere(WardrobeBase target, Camera camera, IReadOnlySet<(int X, int Y, int Z)> reserved)
    {
        if (target.controller?.curData is not { } size)
        {
            return null;
        }

        for (var z = target.Nz - 1; z >= 0; z--)
        {
            for (var x = 0; x < target.Nx; x++)
            {
                for (var y = 0; y < target.Ny; y++)
                {
                    var cube = target.Cube(x, y, z);
                    if (!cube.isEmpty || reserved.Contains((x, y, z)))
                    {
                        continue;
                    }

                    var seed = target is ArrayedWardrobe ? cube.pos : cube.pos - new Vector3(0f, 0.5f, 0f);
                    if (Project(camera, target.Transform.TransformPoint(seed)) is { } point && Read(target, point, held: false) is { } read
                        && read.Owner == target && Lays(target, read.Local, size) is { } cells && !cells.Any(c => reserved.Contains((c.x, c.y, c.z))))
                    {
                        return (point, cells);
                    }

                    break;
                }
            }
        }

        return null;
    }

    /// <summary>Where to put the finger down for a drag into <paramref name="target"/>: on its own surface, far enough from the first point for the drag to begin there.</summary>
    public Vector2? PressPoint(WardrobeBase target, Vector2 first, Camera camera)
    {
        var handler = Handler(target);
        var threshold = Events.DragThresholdPixels;
        bool Takes(Vector2 point)
        {
            if (!sight.OnScreen(point) || Vector2.Distance(point, first) < threshold * 1.5f)
            {
                return false;
            }

            var hit = Events.Raycast(point);
            return !hit.IsUi && EventSystem.FindHandler<IDragHandler>(hit.SceneObject) == handler;
        }

        foreach (var radius in new[] { 2f, 4f, 8f, 16f })
        {
            for (var i = 0; i < 16; i++)
            {
                var angle = i * MathF.PI / 8f;
                var point = first + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Max(threshold, 4f) * radius);
                if (Takes(point))
                {
                    return point;
                }
            }
        }

        // Further off: anywhere on the wardrobe's own surfaces that the items leave free.
        foreach (var box in DemoSight.Colliders(target.colliderObj))
        {
            var (min, max) = DemoSight.Bounds(box, camera);
            for (var i = 0; i <= 16; i++)
            {
                for (var j = 0; j <= 16; j++)
                {
                    var point = min + ((max - min) * new Vector2(i / 16f, j / 16f));
                    if (Takes(point))
                    {
                        return point;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Whether lifting the finger at <paramref name="point"/> after a drag into <paramref name="target"/> lays nothing: the
    /// lift clicks only where the press's own handler is under the finger, and a click there acts as one more drag event.
    /// </summary>
    public bool SafeToLift(WardrobeBase target, Vector2 point)
    {
        var under = EventSystem.FindHandler<IPointerClickHandler>(Events.Raycast(point).SceneObject);
        return under != EventSystem.FindHandler<IPointerClickHandler>(Handler(target)) || LaysNothing(target, point);
    }

    /// <summary>Whether a drag event at <paramref name="point"/> would leave <paramref name="target"/> and its group as they are.</summary>
    public bool LaysNothing(WardrobeBase target, Vector2 point)
    {
        return Read(target, point, held: true) is not { } read || target.controller?.curData is not { } size || Lays(read.Owner, read.Local, size) is null;
    }

    /// <summary>A point near <paramref name="from"/> where the finger may move and lift without laying anything.</summary>
    public Vector2? WayOut(WardrobeBase target, Vector2 from)
    {
        var screen = Screen.Of(world);
        foreach (var radius in new[] { 30f, 60f, 120f, 240f })
        {
            for (var i = 0; i < 12; i++)
            {
                var angle = i * MathF.PI / 6f;
                var point = from + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
                if (point.X >= 0f && point.Y >= 0f && point.X < screen.Width && point.Y < screen.Height && LaysNothing(target, point) && SafeToLift(target, point))
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>The planned cells are taken, each one.</summary>
    public static bool Holds(WardrobeBase target, IEnumerable<(int X, int Y, int Z)> cells) =>
        cells.All(cell => cell.X < target.Nx && cell.Y < target.Ny && cell.Z < target.Nz && !target.Cube(cell.X, cell.Y, cell.Z).isEmpty);

    // What the dragged wardrobe's own drag handling would search from: the wardrobe (the dragged one or one of its
    // group) and the point in its space. Null where the event would be ignored.
    private (WardrobeBase Owner, Vector3 Local, bool Sliding)? Read(WardrobeBase dragged, Vector2 point, bool held)
    {
        var hit = Events.Raycast(point);
        return hit.IsValid && !hit.IsUi && dragged.ReadTouch(hit, held) is { } read ? (read.Owner, read.Local, read.Sliding) : null;
    }

    // The cell a wardrobe's search would start from for a touch at a local point, as each kind finds it.
    private static UnitCube? Touched(WardrobeBase wardrobe, Vector3 local)
    {
        if (wardrobe.Nx == 0 || wardrobe.Ny == 0 || wardrobe.Nz == 0)
        {
            return null;
        }

        switch (wardrobe)
        {
            case ArrayedWardrobe:
                for (var x = 0; x < wardrobe.Nx; x++)
                {
                    if (MathF.Abs(wardrobe.Cube(x, 0, 0).pos.X - local.X) < 0.5f)
                    {
                        return wardrobe.Cube(x, 0, 0);
                    }
                }

                return null;
            case CelledWardrobe:
                for (var z = 0; z < wardrobe.Nz; z++)
                {
                    for (var x = 0; x < wardrobe.Nx; x++)
                    {
                        var cube = wardrobe.Cube(x, 0, z);
                        if (MathF.Abs(local.X - cube.pos.X) <= 0.5f && MathF.Abs(local.Z - cube.pos.Z) <= 0.5f)
                        {
                            return cube;
                        }
                    }
                }

                return null;
            default:
                var row = -1;
                for (var z = 0; z < wardrobe.Nz; z++)
                {
                    if (MathF.Abs(local.Z - wardrobe.Cube(0, 0, z).pos.Z) < 0.5f)
                    {
                        row = z;
                    }
                }

                var column = -1;
                for (var x = 0; x < wardrobe.Nx; x++)
                {
                    if (MathF.Abs(local.X - wardrobe.Cube(x, 0, 0).pos.X) < 0.5f)
                    {
                        column = x;
                    }
                }

                return row < 0 || column < 0 ? null : LowestEmpty(wardrobe, column, row);
        }
    }

    private static UnitCube? LowestEmpty(WardrobeBase wardrobe, int column, int row)
    {
        for (var y = 0; y < wardrobe.Ny; y++)
        {
            if (wardrobe.Cube(column, y, row).isEmpty)
            {
                return wardrobe.Cube(column, y, row);
            }
        }

        return null;
    }

    // The cells the wardrobe's own search would lay an item of the selected size on, for a touch at a local point.
    private static List<UnitCube>? Lays(WardrobeBase wardrobe, Vector3 local, ItemData size)
    {
        if (Touched(wardrobe, local) is not { isEmpty: true } touched)
        {
            return null;
        }

        switch (wardrobe)
        {
            case ArrayedWardrobe rail:
                return rail.IsThereEnoughSpace(size) ? [touched] : null;
            case CelledWardrobe floor:
                return FootprintSearch.Nearest(floor.Nz, floor.Nx, touched, size.Width, size.Length, local, (i, j) => floor.GetPlaceCubes(i, j, size.Width, size.Length)).Cells;
            default:
                return FootprintSearch.Nearest(wardrobe.Nz, wardrobe.Nx, touched, size.Width, size.Length, local, (i, j) => Pile(wardrobe, touched, i, j, size)).Cells;
        }
    }

    // A shelf's footprint standing on the base cell's layer, as the shelf checks it: inside, free, on a flat support and
    // below the shelf's top.
    private static List<UnitCube>? Pile(WardrobeBase shelf, UnitCube standOn, int z, int x, ItemData size)
    {
        var bottom = standOn.y;
        if (shelf.settings.Height - bottom < size.Height || bottom + size.Height > shelf.Ny)
        {
            return null;
        }

        var found = new List<UnitCube>();
        for (var layer = bottom; layer < bottom + size.Height; layer++)
        {
            for (var row = z; row > z - size.Width; row--)
            {
                for (var column = x; column < x + size.Length; column++)
                {
                    if (row < 0 || column >= shelf.Nx)
                    {
                        return null;
                    }

                    var cube = shelf.Cube(column, layer, row);
                    if (layer == bottom && (!cube.isEmpty || (bottom > 0 && shelf.Cube(column, bottom - 1, row).isEmpty)))
                    {
                        return null;
                    }

                    found.Add(cube);
                }
            }
        }

        return found;
    }

    // Points to aim at: the planned touch and the planned cells on the surface they would rest on, their back faces
    // (a touch on the face of the pile behind lays in front of it) and the same beside them; for a rail, up and down
    // its height, in case something already placed stands in the way.
    private static IEnumerable<Vector3> Seeds(WardrobeBase target, SolverPlacement step)
    {
        var planned = step.Place.Touch;
        if (target is ArrayedWardrobe)
        {
            foreach (var share in new[] { 0f, 0.25f, -0.25f, 0.4f, -0.4f })
            {
                foreach (var dx in new[] { 0f, 0.3f, -0.3f })
                {
                    yield return planned + new Vector3(dx, share * target.settings.Height, 0f);
                }
            }

            yield break;
        }

        var centres = step.Place.Cells.Where(cell => cell.X < target.Nx && cell.Y < target.Ny && cell.Z < target.Nz).Select(cell => target.Cube(cell.X, cell.Y, cell.Z).pos).ToList();
        var bottom = centres.Count == 0 ? planned.Y : centres.Min(c => c.Y);
        foreach (var dy in new[] { -0.5f, 0f, 0.5f })
        {
            foreach (var beside in new[] { Vector2.Zero, new(0.3f, 0f), new(-0.3f, 0f), new(0f, 0.3f), new(0f, -0.3f) })
            {
                yield return planned + new Vector3(beside.X, dy, beside.Y);
            }
        }

        // Anywhere on a bottom cell: a button or a taller item may hide part of it.
        foreach (var centre in centres.Where(c => c.Y == bottom))
        {
            for (var i = -2; i <= 2; i++)
            {
                for (var j = -2; j <= 2; j++)
                {
                    yield return centre + new Vector3(i * 0.2f, -0.5f, j * 0.2f);
                }
            }
        }

        foreach (var centre in centres)
        {
            foreach (var dx in new[] { 0f, 1f, -1f })
            {
                yield return centre + new Vector3(dx, 0f, 0.5f);
            }
        }
    }

    private Vector2? Project(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var point = new Vector2(screen.X, screen.Y);
        return screen.Z > 0f && sight.OnScreen(point) ? point : null;
    }

    private static SceneObject Handler(WardrobeBase target) => target.uguiEvent?.SceneObject ?? target.SceneObject;
}
