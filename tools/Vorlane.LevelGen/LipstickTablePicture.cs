/*
 * Builds a dressing table from simple meshes in a preview world, sets eighteen lipsticks on it and
 * renders the scene to a PNG under the content root. Draw runs in order: furniture through Shape,
 * then a tray per row with its lipsticks recoloured by Tint, then the render. Parts are parented
 * to one root object, because that root is what gets turned into triangles. The returned text
 * reports the outcome, including a lipstick prefab that could not be made.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.FurnitureGen.Preview;

namespace Vorlane.LevelGen;

/// <summary>
/// The completion picture of the lipstick bonus (scene 5), drawn like the wardrobe levels' pictures: its make-up
/// table with every lipstick home, three rows of one colour each (the basket's three lipstick looks) before a mirror.
/// </summary>
public static class LipstickTablePicture
{
    /// <summary>
    /// Relative to the content root and without an extension; Draw appends .png for the file
    /// itself.
    /// </summary>
    public const string Picture = "UI/TextureSpecial/5_sp";

    /// <summary>
    /// Tied to the 1.1 spacing in Draw: six lipsticks run from x -2.75 to 2.75, centred on a tray
    /// 6.6 wide, so another count needs a new start or step.
    /// </summary>
    private const int PerRow = 6;

    // The three home rows' colours, laid over the lipstick's own look so the rows read apart at a glance.
    private static readonly string[] RowColors = ["#E0395A", "#F48FB1", "#F4A06B"];

    public static string Draw(string contentRoot)
    {
        var (_, world) = PreviewWorld.Start(contentRoot);
        var root = new SceneObject(world, "LipstickTable");
        Shape(root, "Top", Shapes.RoundedBox(new Vector3(8.4f, 0.35f, 4.2f), 0.12f), new Vector3(0f, 2.6f, 0f), "#F7D6DF");
        Shape(root, "Apron", Shapes.Box(new Vector3(8f, 0.7f, 3.8f)), new Vector3(0f, 2.1f, 0f), "#FBE7EC");
        // The drawer fronts sit at z -1.92, a little ahead of the apron's face at -1.9, so they
        // are not buried in it.
        Shape(root, "DrawerLeft", Shapes.RoundedBox(new Vector3(3.6f, 0.5f, 0.1f), 0.05f), new Vector3(-2f, 2.1f, -1.92f), "#F3B9C8");
        Shape(root, "DrawerRight", Shapes.RoundedBox(new Vector3(3.6f, 0.5f, 0.1f), 0.05f), new Vector3(2f, 2.1f, -1.92f), "#F3B9C8");
        foreach (var (x, z) in new[] { (-3.7f, -1.6f), (3.7f, -1.6f), (-3.7f, 1.6f), (3.7f, 1.6f) })
        {
            Shape(root, "Leg", Shapes.Cylinder(0.16f, 1.8f), new Vector3(x, 0.9f, z), "#E9C3A0");
        }

        // Ring and disc lie flat as made, so both are turned about X to stand upright.
        Shape(root, "MirrorFrame", Shapes.Torus(2.1f, 0.18f), new Vector3(0f, 5.2f, 1.9f), "#F4C95E", new Vector3(-90f, 0f, 0f));
        Shape(root, "Mirror", Shapes.Cylinder(2.05f, 0.05f), new Vector3(0f, 5.2f, 1.95f), "#DCEBF5", new Vector3(-90f, 0f, 0f));
        for (var row = 0; row < 3; row++)
        {
            // Gives z 0.9, -0.2 and -1.3, which leaves 0.2 between trays 0.9 deep.
            var z = 0.9f - (row * 1.1f);
            Shape(root, "Tray", Shapes.RoundedBox(new Vector3(6.6f, 0.12f, 0.9f), 0.06f), new Vector3(0f, 2.83f, z), "#FFFFFF");
            for (var i = 0; i < PerRow; i++)
            {
                // Looks are numbered from 1, so row 0 loads Lipstick/1.
                var lipstick = world.Resources.Instantiate($"Prefabs/BasketItems/Lipstick/{row + 1}", root.Transform);
                if (lipstick is null)
                {
                    // Leaves before the file is written, so an earlier picture stays as it was.
                    return $"bonus 5: no lipstick look {row + 1}";
                }

                lipstick.Transform.LocalPosition = new Vector3(-2.75f + (i * 1.1f), 2.9f, z);
                lipstick.Transform.LocalScale = new Vector3(1.5f);
                Tint(lipstick, RowColors[row]);
            }
        }

        var picture = new SoftwareRasterizer(CompletionPictures.Side, CompletionPictures.Side, -12f, 30f).Render(SceneTriangles.Of(root), CompletionPictures.Background);
        var file = Path.Combine(contentRoot, Picture + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        PngFile.Write(file, picture);
        return $"bonus 5: drew {file}";
    }

    // The body takes the row's colour; the case and its trim keep theirs.
    private static void Tint(SceneObject lipstick, string color)
    {
        // A lipstick without a Body, a renderer or a material keeps its look.
        if (lipstick.Transform.Find("Body")?.SceneObject.GetComponent<MeshRenderer>() is { SharedMaterial: { } own } body)
        {
            // Colours a copy, because the shared material may serve other lipsticks too.
            body.SharedMaterial = new Material(own) { Color = Color.FromHex(color) };
        }
    }

    private static void Shape(SceneObject root, string name, Mesh mesh, Vector3 at, string color, Vector3? angles = null)
    {
        var part = new SceneObject(root.World, name);
        part.Transform.SetParent(root.Transform, keepWorld: false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalEulerAngles = angles ?? Vector3.Zero;
        part.AddComponent<MeshFilter>().SharedMesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = new Material(name) { Color = Color.FromHex(color) };
    }
}
