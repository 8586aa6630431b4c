using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Level.Files;

// The display room's showcase: a lit glass case on a plinth with the skinned item inside, one tap box around it all.
public static partial class LevelBuilder
{
    public const string ShowcaseItemName = "Item";

    /// <summary>Height of the plinth the item stands on.</summary>
    public const float PlinthHeight = 1.0f;

    // Room around the item inside the glass, and the size an item is shown at (small ones grow to it, none shrinks).
    private const float CaseMargin = 0.45f;
    private const float ShownSize = 2.2f;

    // A folded item lying flat is stood up, leaning back a little, so its face shows from the front.
    private const float FlatShare = 0.6f;
    private const float StandUpDegrees = -75f;

    /// <summary>How much a small item is scaled up in its case.</summary>
    public static float ShowcaseItemScale(Vector3 item)
    {
        var largest = MathF.Max(item.X, MathF.Max(item.Y, item.Z));
        return largest is > 0f and < ShownSize ? MathF.Min(2f, ShownSize / largest) : 1f;
    }

    /// <summary>The case's outer size (width, height, depth) around an item of <paramref name="item"/> size (scaled already), as the builder makes it.</summary>
    public static Vector3 ShowcaseSize(Vector3 item)
    {
        item = Upright(item);
        var side = MathF.Max(item.X, item.Z) + (2f * CaseMargin);
        return new Vector3(side, PlinthHeight + item.Y + CaseMargin + 0.3f, side);
    }

    private static void AddShowcase(BuildState build)
    {
        if (build.File.Showcase is not { } showcase || !ItemKindNames.TryParse(showcase.Kind, out var kind))
        {
            return;
        }

        var stand = build.Child(build.Root, ShowcaseName);
        var item = build.World.Resources.Instantiate(ShowcasePiece(showcase), stand.Transform);
        var inside = Vector3.One;
        if (item is null)
        {
            build.Problem($"the showcase's piece {ShowcasePiece(showcase)} is missing");
        }
        else
        {
            item.Name = ShowcaseItemName;
            inside = StandItem(item);
        }

        var size = ShowcaseSize(inside);
        foreach (var piece in CasePieces(size))
        {
            AddPiece(build, stand, piece);
        }

        stand.Transform.LocalPosition = showcase.Position;
        stand.Transform.LocalEulerAngles = showcase.Rotation;
        stand.Transform.LocalScale = showcase.Scale;
        var tap = stand.AddComponent<BoxCollider>();
        tap.Center = new Vector3(0f, size.Y / 2f, 0f);
        tap.Size = size;
        var display = stand.AddComponent<Display>();
        display.type = kind;
        display.index = showcase.Skin;
        display.showPos = showcase.Position;
        display.outPos = showcase.OutPosition ?? showcase.Position;
        display.uguiEvent = stand.AddComponent<UGUIEvent>();
        if (showcase.Camera is { } camera)
        {
            display.cameraData = camera.ToSettings();
        }
    }

    /// <summary>Whether an item of this size lies flat, and so is stood up in its case.</summary>
    public static bool LiesFlat(Vector3 item) => item.Y < FlatShare * MathF.Max(item.X, item.Z);

    // The size of an item once stood up (its depth becomes its height), roughly.
    private static Vector3 Upright(Vector3 item) => LiesFlat(item) ? new Vector3(item.X, MathF.Max(item.Y, item.Z), MathF.Min(item.Y, item.Z)) : item;

    // Stands a flat item up, scales a small one up so it reads, and stands it in the middle of the plinth; answers its size.
    private static Vector3 StandItem(SceneObject item)
    {
        var bounds = BoundsOf(item);
        if (!bounds.IsEmpty && LiesFlat(bounds.Size))
        {
            item.Transform.LocalEulerAngles += new Vector3(StandUpDegrees, 0f, 0f);
            bounds = BoundsOf(item);
        }

        if (bounds.IsEmpty)
        {
            item.Transform.LocalPosition = new Vector3(0f, PlinthHeight, 0f);
            return Vector3.One;
        }

        var scale = ShowcaseItemScale(bounds.Size);
        item.Transform.LocalScale *= scale;
        var centre = bounds.Center * scale;
        item.Transform.LocalPosition = new Vector3(-centre.X, PlinthHeight - (bounds.Min.Y * scale), -centre.Z);
        return bounds.Size * scale;
    }

    private static Aabb BoundsOf(SceneObject item)
    {
        var bounds = Aabb.Empty;
        foreach (var renderer in item.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            bounds = bounds.Encapsulate(renderer.Bounds);
        }

        return bounds;
    }

    // Wood plinth with a gold rim, a glass box, a lid with a warm lamp under it and a pool of light at the item's feet.
    private static IEnumerable<LevelPiece> CasePieces(Vector3 size)
    {
        var side = size.X;
        var glass = size.Y - PlinthHeight - 0.3f;
        var lid = PlinthHeight + glass;
        yield return new LevelPiece { Name = "Plinth", Shape = "roundedBox", Size = [side, PlinthHeight, side], Round = 0.08f, Material = "Materials/Furniture/Wood_Honey", Position = new Vector3(0f, PlinthHeight / 2f, 0f) };
        yield return new LevelPiece { Name = "Rim", Shape = "box", Size = [side + 0.08f, 0.08f, side + 0.08f], Material = "Materials/Furniture/Metal_Gold", Position = new Vector3(0f, PlinthHeight - 0.04f, 0f) };
        yield return new LevelPiece { Name = "Glow", Shape = "cylinder", Size = [side * 0.8f, 0.02f], Color = Color.FromHex("#FFF4CC"), Unlit = true, Position = new Vector3(0f, PlinthHeight + 0.01f, 0f) };
        yield return new LevelPiece { Name = "Glass", Shape = "box", Size = [side - 0.06f, glass, side - 0.06f], Color = Color.FromHex("#D8F0FF50"), Position = new Vector3(0f, PlinthHeight + (glass / 2f), 0f) };
        var corner = (side / 2f) - 0.05f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            yield return new LevelPiece { Name = x < 0f ? (z < 0f ? "PostFrontLeft" : "PostBackLeft") : (z < 0f ? "PostFrontRight" : "PostBackRight"), Shape = "box", Size = [0.08f, glass, 0.08f], Material = "Materials/Furniture/Metal_Gold", Position = new Vector3(x * corner, PlinthHeight + (glass / 2f), z * corner) };
        }

        yield return new LevelPiece { Name = "Lid", Shape = "roundedBox", Size = [side + 0.1f, 0.3f, side + 0.1f], Round = 0.06f, Material = "Materials/Furniture/Wood_Honey", Position = new Vector3(0f, lid + 0.15f, 0f) };
        yield return new LevelPiece { Name = "Lamp", Shape = "box", Size = [side - 0.4f, 0.05f, side - 0.4f], Color = Color.FromHex("#FFF8E0"), Unlit = true, Position = new Vector3(0f, lid - 0.025f, 0f) };
    }
}
