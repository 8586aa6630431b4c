using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;
using Vorlane.LevelGen.Room;

namespace Vorlane.LevelGen;

/// <summary>Turns a designed level and its item counts into a level file and its wardrobe table rows: the furniture stands in wall units in a dressed room.</summary>
public static class LevelComposer
{
    private static readonly JsonSerializerOptions RowReader = new() { IncludeFields = true };

    /// <summary>The level's wardrobes in order, each pair's lower compartment before its upper one; rows kept from the table win.</summary>
    public static List<PlacedWardrobe> Wardrobes(LevelPlan level, TableRows table)
    {
        var placed = new List<PlacedWardrobe>();
        var area = 0;
        foreach (var plan in level.Wardrobes)
        {
            area += plan.With ? 0 : 1;
            var heights = plan.IsPair ? new[] { plan.LowerHeight, plan.Height } : [plan.Height];
            for (var part = 0; part < heights.Length; part++)
            {
                var number = placed.Count + 1;
                var key = WardrobeKeys.TableKey(level.Name, number, level.Princess, level.Special);
                var row = table.Line(key) is { } line && table.Has(key) && Kept(table, key)
                    ? JsonSerializer.Deserialize<WardrobeTemplate>(line, RowReader)!
                    : NewRow(key, area, plan, heights[part]);
                placed.Add(new PlacedWardrobe(plan, row, $"Prefabs/Furniture/{PieceFamily(plan)}_{row.Length}x{row.Width}x{row.Height}", part == 1));
            }
        }

        return placed;
    }

    /// <summary>The file of a level with <paramref name="counts"/> objects of each kind.</summary>
    public static LevelFile Compose(LevelPlan level, List<PlacedWardrobe> placed, IReadOnlyDictionary<string, int> counts)
    {
        var theme = RoomTheme.For(level);
        var layout = FurnitureLayout.Best(level, placed, arrangement => PortraitFrame.Distance(Shown(level, arrangement)));
        var overview = PortraitFrame.Fit(Shown(level, layout));
        var (aim, distance) = Aim(overview);
        var start = PortraitFrame.Looking(aim, distance * 1.25f, PortraitFrame.Pitch + 3f);
        var (_, underSign) = RoomDecor.SignSpot(layout);
        var wardrobes = new List<LevelWardrobe>();
        for (var index = 0; index < placed.Count; index++)
        {
            var part = placed[index];
            var plan = part.Plan;
            var number = index + 1;
            var position = layout.Positions[index];
            var motion = plan.Family == WardrobePlan.Drawer ? new LevelMotion { Position = position with { Z = position.Z - (plan.Width + 0.4f) } } : null;
            wardrobes.Add(new LevelWardrobe
            {
                Kind = plan.Kind,
                Piece = part.Piece,
                Position = position,
                Camera = LookInto(plan, motion?.Position ?? (plan.IsPair ? PairMiddle(layout, index, part.Upper) : position), Shown(placed, layout, index, motion)),
                Accepts = plan.Kinds.ToList(),
                Related = plan.IsPair ? [part.Upper ? number - 1 : number + 1] : Joined(placed, index),
                Motion = motion,
                Hide = level.Princess && underSign == index ? [LevelBuilder.DecorName + "/" + LevelController.DecorateName] : [],
            });
        }

        return new LevelFile
        {
            Princess = level.Princess,
            Special = level.Special,
            Start = start,
            Overview = overview,
            Lights =
            [
                new LevelLight { Rotation = new Vector3(40f, 24f, 0f), Color = Color.FromHex("#D2B89A"), Intensity = 1f },
                new LevelLight { Rotation = new Vector3(12f, -50f, 0f), Color = Color.FromHex("#2A2F3C"), Intensity = 1f },
            ],
            Decor = new RoomDecor(level, theme, layout).Build(overview, start),
            Furniture = layout.Units.Select((unit, n) => unit.Body(n + 1, theme)).ToList(),
            Wardrobes = wardrobes,
            Baskets = Baskets(level, counts),
            Showcase = level.Showcase is { } showcase ? ShowcaseSpot.For(layout, showcase) : null,
        };
    }

    // A cabinet's two compartments open together, so the camera looks at the middle of both.
    private static Vector3 PairMiddle(FurnitureLayout layout, int index, bool upper)
    {
        var other = layout.Positions[upper ? index - 1 : index + 1];
        return (layout.Positions[index] + other) / 2f;
    }

    // Everything the overview shows whole: the furniture, the room over it for ornaments, a princess room's sign and the showcase.
    private static List<Vector3> Shown(LevelPlan level, FurnitureLayout layout)
    {
        var points = layout.Extent().ToList();
        if (level.Showcase is { } showcase)
        {
            points.AddRange(ShowcaseSpot.Corners(layout, showcase));
        }

        if (level.Princess)
        {
            var (sign, _) = RoomDecor.SignSpot(layout);
            points.Add(sign + new Vector3(-Hangings.SignHalfWidth, 1.6f, 0f));
            points.Add(sign + new Vector3(Hangings.SignHalfWidth, 1.6f, 0f));
        }

        return points;
    }

    // Where the camera's line of sight meets the furniture's plane, and how far that is.
    private static (Vector3 Aim, float Distance) Aim(LevelCamera camera)
    {
        var radians = camera.Rotation.X * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(radians), MathF.Cos(radians));
        var distance = -camera.Position.Z / forward.Z;
        return (camera.Position + (forward * distance), distance);
    }

    // A cabinet's compartments are open shelves (they carry the touch boxes); the unit around them is its body.
    private static string PieceFamily(WardrobePlan plan) => plan.IsPair ? WardrobePlan.Shelf : plan.Family;

    private static bool Kept(TableRows table, string key) => table.IsPreserved(key);

    private static List<int> Joined(List<PlacedWardrobe> placed, int index)
    {
        var related = new List<int>();
        if (placed[index].Plan.With && index > 0)
        {
            related.Add(index);
        }

        if (index + 1 < placed.Count && placed[index + 1].Plan.With)
        {
            related.Add(index + 2);
        }

        return related;
    }

    private static WardrobeTemplate NewRow(string key, int area, WardrobePlan plan, int height) => new()
    {
        key = key,
        Index = area,
        Length = plan.Length,
        Width = plan.Width,
        Height = height,
        IgnoreWidth = plan.Kind == LevelWardrobe.Arrayed,
        IgnoreHeight = plan.Kind != LevelWardrobe.Stacked,
        NeedRv = plan.Video,
        CashHeight = plan.Video ? 1.5f : 0f,
        Task = plan.TaskTime > 0,
        TaskTime = plan.TaskTime,
        // Pieces stand one on another in a unit, so the task's lock sign stays on its own piece's front.
        LockHeight = MathF.Round(MathF.Max(0f, (height / 2f) - 0.75f), 2),
    };

    private const float Pitch = 8f;

    // Shelves are looked into from higher, so their floors and the tops of the piles show.
    private const float ShelfPitch = 22f;

    private const float Focal = 24f;

    // How far a close-up may stand back, in steps of 2.5 % of the nearest distance: up to three times as far, for a
    // piece that opens with a wider one joined to it and must fit between the progress bar and the buttons.
    private const int MostGrows = 80;

    // Half the sensor's height over the focal length, times the narrowest portrait aspect we lay out for.
    private const float HalfWidthPerDistance = 12f / Focal * 0.5f;

    private static float Backed(float halfWidth) => halfWidth / HalfWidthPerDistance;

    // A floor is looked at from above where it stands (or slides out to); rails from the front, shelves from a little above. The
    // buttons down the right edge and the progress bar down the left would cover the end columns of a wide piece, so
    // the camera steps aside (right first: the piece shows further left) and, where that is not enough, back, until
    // every cell can be touched.
    private static LevelCamera LookInto(WardrobePlan plan, Vector3 at, (List<Vector3> Touches, List<Vector3> Corners, List<Peek> Peeks) shown)
    {
        var near = Backed((plan.Length / 2f) + 0.6f);
        LevelCamera At(float distance, float shift, float pitch) => plan.Kind == LevelWardrobe.Celled
            ? PortraitFrame.Looking(at + new Vector3(shift, 0f, 0f), distance, 58f, Focal)
            : PortraitFrame.Looking(at + new Vector3(shift, 0f, 0f), distance + (plan.Width / 2f), pitch, Focal);

        var framed = Framed(plan, near, At, shown);
        if (plan.Kind != LevelWardrobe.Arrayed)
        {
            return framed;
        }

        // A low rail may show larger over the side parts than between them.
        LevelCamera Lifted(float distance, float shift, float lift) => PortraitFrame.Looking(at + new Vector3(shift, -lift, 0f), distance + (plan.Width / 2f), LiftedPitch, Focal);
        var over = CloseUpFill.OverTheSideParts(Lifted, Backed(((plan.Length / 2f) + 0.15f) / PortraitFrame.CloseUpSide), shown.Touches, shown.Corners);
        return over is not null && CloseUpFill.Of(over, shown.Touches) > CloseUpFill.Of(framed, shown.Touches) * BetterFill ? over : framed;
    }

    // A rail shown in the screen's top band lies about 19 degrees over the view's middle; pitched down that much more,
    // the camera still looks at it from a little above, as at a rail in the middle.
    private const float LiftedPitch = Pitch + 19f;

    // How much larger a rail's cells must show over the side parts for its close-up to move there.
    private const float BetterFill = 1.1f;

    private static LevelCamera Framed(WardrobePlan plan, float near, Func<float, float, float, LevelCamera> At, (List<Vector3> Touches, List<Vector3> Corners, List<Peek> Peeks) shown)
    {
        // As high as lets every shelf cell still show under its compartment's top board.
        var pitches = plan.Kind == LevelWardrobe.Stacked ? new[] { ShelfPitch, 18f, 14f, 11f, Pitch } : [Pitch];
        foreach (var pitch in pitches)
        {
            for (var grow = 0; grow <= MostGrows; grow++)
            {
                var distance = near * (1f + (grow * 0.025f));
                foreach (var shift in Shifts((plan.Length / 2f) + 1f))
                {
                    var camera = At(distance, shift, pitch);
                    if (shown.Corners.All(corner => PortraitFrame.Project(camera, corner).X >= -PortraitFrame.CloseUpSide)
                        && shown.Touches.All(touch => !PortraitFrame.UnderHud(PortraitFrame.Project(camera, touch))))
                    {
                        if (pitch == Pitch || shown.Peeks.All(peek => peek.SeenFrom(camera.Position)))
                        {
                            return camera;
                        }

                        grow = MostGrows + 1;
                        break;
                    }
                }
            }
        }

        return At(near, 0f, Pitch);
    }

    // The camera's steps aside, nearest first, each to the right before the left.
    private static IEnumerable<float> Shifts(float most)
    {
        yield return 0f;
        for (var step = 1; step * 0.05f <= most; step++)
        {
            yield return step * 0.05f;
            yield return -step * 0.05f;
        }
    }

    // The low front corner of a shelf cell, which must show below the front edge of its compartment's top board.
    private readonly record struct Peek(Vector3 Point, float FrontZ, float TopY)
    {
        public bool SeenFrom(Vector3 eye)
        {
            var share = (FrontZ - eye.Z) / (Point.Z - eye.Z);
            return eye.Y + ((Point.Y - eye.Y) * share) < TopY - 0.05f;
        }
    }

    // What a close-up must show: where each cell of the piece (and of a cabinet's other compartment) is touched, a
    // slot at its middle, a floor or pile cell on the face it rests on, a little to each side; and the corners of the boards.
    private static (List<Vector3> Touches, List<Vector3> Corners, List<Peek> Peeks) Shown(List<PlacedWardrobe> placed, FurnitureLayout layout, int index, LevelMotion? motion)
    {
        var parts = new List<(PlacedWardrobe Part, Vector3 At)> { (placed[index], motion?.Position ?? layout.Positions[index]) };
        if (placed[index].Plan.IsPair)
        {
            var other = placed[index].Upper ? index - 1 : index + 1;
            parts.Add((placed[other], layout.Positions[other]));
        }

        // Wardrobes joined to this one open with it, so their cells are touched in this close-up too.
        foreach (var number in Joined(placed, index))
        {
            parts.Add((placed[number - 1], layout.Positions[number - 1]));
        }

        var touches = new List<Vector3>();
        var corners = new List<Vector3>();
        var peeks = new List<Peek>();
        foreach (var (part, at) in parts)
        {
            var row = part.Row;
            var kind = part.Plan.Kind;
            var (nx, ny, nz) = (row.Length, kind == LevelWardrobe.Stacked ? row.Height : 1, kind == LevelWardrobe.Arrayed ? 1 : row.Width);
            for (var x = 0; x < nx; x++)
            {
                for (var y = 0; y < ny; y++)
                {
                    for (var z = 0; z < nz; z++)
                    {
                        var centre = at + new Vector3(x + 0.5f - (nx / 2f), y + 0.5f - (ny / 2f) - (kind == LevelWardrobe.Arrayed ? 0f : 0.5f), z + 0.5f - (nz / 2f));
                        touches.AddRange([centre, centre + new Vector3(0.35f, 0f, 0f), centre - new Vector3(0.35f, 0f, 0f)]);
                        if (kind == LevelWardrobe.Stacked)
                        {
                            peeks.Add(new Peek(centre + new Vector3(0f, 0.15f, -0.35f), at.Z - (row.Width / 2f), at.Y + (row.Height / 2f)));
                        }
                    }
                }
            }

            var half = new Vector3((row.Length / 2f) + 0.15f, (row.Height / 2f) + 0.2f, (row.Width / 2f) + 0.1f);
            foreach (var side in new[] { -1f, 1f })
            {
                foreach (var sign in new[] { -1f, 1f })
                {
                    corners.Add(at + (half * new Vector3(side, sign, -1f)));
                    corners.Add(at + (half * new Vector3(side, sign, 1f)));
                }
            }
        }

        return (touches, corners, peeks);
    }

    private static List<LevelBasket> Baskets(LevelPlan level, IReadOnlyDictionary<string, int> counts)
    {
        var baskets = new List<LevelBasket>();
        foreach (var kind in level.Wardrobes.SelectMany(plan => plan.Kinds).Distinct(StringComparer.Ordinal))
        {
            var left = counts.GetValueOrDefault(kind);
            while (left > 0)
            {
                var here = Math.Min(4, left);
                baskets.Add(new LevelBasket { Kind = kind, Objects = Enumerable.Range(1, here).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToList() });
                left -= here;
            }
        }

        return baskets;
    }
}
