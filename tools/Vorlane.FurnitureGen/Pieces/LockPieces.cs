using System.Numerics;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// The wardrobe locks: the timed-task badge, the video padlock with its two chains across the front, and
/// the bundle of bills stacked around a video-locked wardrobe.
/// </summary>
public static class LockPieces
{
    public const string TaskLock = "Prefabs/Wardrobe_Lock";

    /// <summary>How far the task sign's padlock and clock stand in front of the wardrobe's middle.</summary>
    public const float TaskSignForward = 1.9f;
    public const string Padlock = "TingBG_V1/Prefab/KPV382_princess_suo1";
    public const string Money = "TingBG_V1/Prefab/Money01";

    /// <summary>The chains' length in the padlock's own units; the game scales the padlock by the front's diagonal over this.</summary>
    public const float ChainLength = 11.4f;

    /// <summary>The angles the chains are modelled at, so the game's turns of 142.75° − α and α − 36.75° lay them on the diagonals.</summary>
    public const float LeftChainAngle = 37.25f;
    public const float RightChainAngle = 36.75f;

    // Light cuts while the level is seen whole (a half chain about 155 pixels across, a bundle 52-57); in
    // play the camera is closer (240-263 and 66-88), where the links' roundness and the bundles' rim show.
    public const float ChainLightBelowPixels = 200f;
    public const float MoneyLightBelowPixels = 62f;

    public static void Write(ContentWriter writer, MeshLibrary meshes)
    {
        writer.Prefab(TaskLock, BuildTaskLock(meshes));
        writer.Prefab(Padlock, BuildPadlock(meshes));
        writer.Prefab(Money, BuildMoney(meshes));
    }

    private static PrefabNode BuildTaskLock(MeshLibrary meshes)
    {
        var root = new PrefabNode { Name = "Wardrobe_Lock" };
        root.Animate(Clips.TaskLock);
        // The sign stands at the wardrobe's middle; its parts come forward past the front of the deepest piece
        // (three cells), so a drawer's front or a shoe box's wall never hides it.
        var badge = root.Child("badge");
        LockParts.AddPadlock(badge, meshes, "padlock", new Vector3(0f, 0f, -TaskSignForward), 0.6f);
        var clockBack = meshes.Unit("Clock_Back", () => MeshLibrary.TowardViewer(Shapes.Cylinder(0.5f, 0.12f, 28)));
        var clockFace = meshes.Unit("Clock_Face", () => Shapes.Cylinder(0.42f, 0.02f, 28));
        var clock = badge.Child("clock").At(new Vector3(0.55f, -0.35f, -0.3f - TaskSignForward));
        clock.Part("rim", clockBack, MaterialPaths.PaintPeach, Vector3.Zero);
        clock.Part("face", clockFace, MaterialPaths.ClockFace, new Vector3(0f, 0f, -0.07f), new Vector3(-90f, 0f, 0f));
        return root;
    }

    private static PrefabNode BuildPadlock(MeshLibrary meshes)
    {
        var root = new PrefabNode { Name = "KPV382_princess_suo1" };
        var lockNode = root.Child("lock").At(new Vector3(0f, 0f, -0.6f));
        LockParts.AddPadlock(lockNode, meshes, "padlock", Vector3.Zero, 1.3f);

        // The default pose suits a front four wide and three high; the game turns both chains to the real diagonals.
        var half = meshes.Unit("Chain_Half", () => LockParts.HalfChain(ChainLength / 2f), () => LockParts.LightHalfChain(ChainLength / 2f), ChainLightBelowPixels);
        var alpha = MathF.Atan(3f / 4f) * 180f / MathF.PI;
        AddChain(root, "left", half, 142.75f - alpha, LeftChainAngle);
        AddChain(root, "right", half, alpha - 36.75f, RightChainAngle);
        return root;
    }

    private static void AddChain(PrefabNode root, string name, string halfMesh, float turn, float modelAngle)
    {
        var side = root.Child(name).At(Vector3.Zero, new Vector3(0f, 0f, turn));
        var chain = side.Child("chain");
        chain.Animate(Clips.ChainBreak, enabled: false);
        var strand = chain.Child("strand").At(Vector3.Zero, new Vector3(0f, 0f, modelAngle));
        strand.Part("half_a", halfMesh, MaterialPaths.Steel, Vector3.Zero);
        strand.Part("half_b", halfMesh, MaterialPaths.Steel, Vector3.Zero, new Vector3(0f, 0f, 180f));
    }

    // Modelled long along z, so the game's quarter turn about up lays it along the wardrobe's length.
    // A video lock shows about ninety bundles a few pixels tall: one bevel step keeps the dark rim that
    // parts the rows, finer rounding only costs triangles, and the narrow band reads the same as a box.
    private static PrefabNode BuildMoney(MeshLibrary meshes)
    {
        var root = new PrefabNode { Name = "Money01" };
        var bundle = meshes.Unit("Money_Bundle", () => Shapes.RoundedBox(new Vector3(0.42f, 0.86f, 1.86f), 0.05f, 1),
            () => ChamferedBox.Of(new Vector3(0.42f, 0.86f, 1.86f), 0.05f), MoneyLightBelowPixels);
        var band = meshes.Unit("Money_Band", () => Shapes.Box(new Vector3(0.45f, 0.89f, 0.3f)));
        root.Part("bundle", bundle, MaterialPaths.Money, Vector3.Zero);
        root.Part("band", band, MaterialPaths.MoneyBand, Vector3.Zero);
        return root;
    }
}
