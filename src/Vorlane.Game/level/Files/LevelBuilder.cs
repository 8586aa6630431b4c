/*
 * Build creates the level in a fixed order: lights, room, furniture, wardrobes, baskets and
 * showcase, all under one root. The steps share a BuildState, which hands out the world, the file
 * and the root, keeps the materials made so far and logs problems. AddPiece makes a single piece
 * and calls itself for the children, so a file entry can be a whole tree. A missing piece is
 * logged and replaced by an empty object, and the build goes on.
 */
using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// Turns a level file into the level object: the root with the level controller, the room ("Decor"), the
/// furniture bodies ("Furniture"), the wardrobes ("Wardrobes" with "1", "2", … each a furniture piece carrying
/// its wardrobe component), the basket row ("Basket" with its camera and the row's controller) and the lights.
/// Built inactive parts first and woken only when copied, like any template.
/// </summary>
public static partial class LevelBuilder
{
    public const string DecorName = "Decor";
    public const string FurnitureName = "Furniture";
    public const string LightsName = "Lights";
    public const string ShowcaseName = "Display";

    /// <summary>
    /// A piece named in the file wins; otherwise the path is formed from kind and skin, so kind
    /// "Hat" with skin 3 gives "Prefabs/Item/Hat_3".
    /// </summary>
    public static string ShowcasePiece(LevelShowcase showcase) =>
        showcase.Piece ?? string.Format(CultureInfo.InvariantCulture, "Prefabs/Item/{0}_{1}", showcase.Kind, showcase.Skin);

    public static SceneObject Build(World world, LevelFile file)
    {
        var root = new SceneObject(world, file.Name);
        // The root stays inactive until the last step, so the level does not become active before
        // its wardrobes, baskets and references are in place.
        root.SetActive(false);
        var build = new BuildState(world, file, root);
        var controller = root.AddComponent<LevelController>();
        controller.princess = file.Princess;
        controller.special = file.Special;
        controller.defaultSettings = file.Start.ToSettings();
        controller.closeSettings = file.Overview.ToSettings();

        AddLights(build);
        var decor = build.Child(root, DecorName);
        // The room's pieces pass through RoomEdges first; furniture is built just as the file
        // lists it.
        foreach (var piece in RoomEdges.Extended(file.Decor))
        {
            AddPiece(build, decor, piece);
        }

        var furniture = build.Child(root, FurnitureName);
        foreach (var piece in file.Furniture)
        {
            AddPiece(build, furniture, piece);
        }

        var container = build.Child(root, LevelController.WardrobesName);
        controller.wardrobe = container;
        for (var i = 0; i < file.Wardrobes.Count; i++)
        {
            // The list keeps the order of the file, and ConnectWardrobes relies on it:
            // wardrobes[i] must belong to file.Wardrobes[i]. That is why AddWardrobe answers an
            // object even for a missing piece.
            controller.wardrobes.Add(AddWardrobe(build, container, i + 1));
        }

        // Must follow the whole loop, since wardrobe 1 may be related to wardrobe 3.
        ConnectWardrobes(build, controller.wardrobes);
        controller.basketController = AddBaskets(build, controller);
        AddShowcase(build);
        root.SetActive(true);
        return root;
    }

    private static void AddLights(BuildState build)
    {
        // A file without lights gets no "Lights" object, so code that looks for one must expect
        // null.
        if (build.File.Lights.Count == 0)
        {
            return;
        }

        var lights = build.Child(build.Root, LightsName);
        for (var i = 0; i < build.File.Lights.Count; i++)
        {
            var entry = build.File.Lights[i];
            var lightObject = build.Child(lights, "Light" + (i + 1).ToString(CultureInfo.InvariantCulture));
            lightObject.Transform.LocalEulerAngles = entry.Rotation;
            var light = lightObject.AddComponent<Light>();
            light.Color = entry.Color;
            light.Intensity = entry.Intensity;
        }
    }

    /// <summary>
    /// Works in a set order: template, removals, name and transform, shape, children. An entry with
    /// neither template nor shape becomes an empty node that only groups its children.
    /// </summary>
    private static SceneObject AddPiece(BuildState build, SceneObject parent, LevelPiece piece)
    {
        SceneObject? made = null;
        if (piece.Piece is not null)
        {
            made = build.World.Resources.Instantiate(piece.Piece, parent.Transform);
            if (made is null)
            {
                build.Problem($"{piece.Name}: piece {piece.Piece} is missing");
            }
        }

        made ??= build.Child(parent, piece.Name);
        // Paths are relative to the piece and are removed before the entry's own children are
        // added, so they can reach only what the template brought along.
        foreach (var path in piece.Without)
        {
            if (made.Transform.Find(path) is { } left)
            {
                SceneObject.DestroyImmediate(left.SceneObject);
            }
            else
            {
                build.Problem($"{piece.Name}: it has no {path} to leave out");
            }
        }

        made.Name = piece.Name;
        made.Transform.LocalPosition = piece.Position;
        made.Transform.LocalEulerAngles = piece.Rotation;
        made.Transform.LocalScale = piece.Scale;
        if (piece.Shape is not null)
        {
            // A shape that can't be made is reported and leaves the object without mesh or
            // renderer; its children are still built.
            if (ShapeMeshes.Problem(piece) is { } problem)
            {
                build.Problem($"{piece.Name}: {problem}");
            }
            else
            {
                made.AddComponent<MeshFilter>().SharedMesh = build.Meshes.Make(piece);
                made.AddComponent<MeshRenderer>().SharedMaterial = build.MaterialOf(piece);
            }
        }

        foreach (var child in piece.Children)
        {
            // The child hangs under the finished object, so its position, rotation and scale are
            // relative to this piece: at a parent scale of 2, a child at x = 1 lies 2 units away.
            AddPiece(build, made, child);
        }

        return made;
    }

    /// <summary>What one build holds: the file, the root, and the meshes and materials made so far.</summary>
    private sealed class BuildState(World world, LevelFile file, SceneObject root)
    {
        /// <summary>
        /// Lives for one build, so levels do not share these materials; the keys compare by exact
        /// characters.
        /// </summary>
        private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);

        public World World { get; } = world;

        public LevelFile File { get; } = file;

        public SceneObject Root { get; } = root;

        public ShapeMeshes Meshes { get; } = new();

        public SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(World, name);
            // With keepWorld false the local values count, so callers place the child in its
            // parent's space.
            child.Transform.SetParent(parent.Transform, keepWorld: false);
            return child;
        }

        /// <summary>
        /// Only logs, with the level's name in front; callers must choose their own fallback or
        /// return after it.
        /// </summary>
        public void Problem(string message) => World.Log.Error($"level {File.Name}: {message}");

        /// <summary>The kind's size from the item table, one cell when it has no row.</summary>
        public static ItemSize ItemSize(string kind) => Shell.Config.ItemsTemplateData.Instance?.Tem(kind) is { } row
            ? new ItemSize(row.Length, row.Width, row.Height)
            : new ItemSize(1, 1, 1);

        public Material? MaterialOf(LevelPiece piece)
        {
            // A named material is used as it is: the piece's color, texture and unlit flag are
            // then ignored. The result is null when it can't be loaded.
            if (piece.Material is not null)
            {
                return World.Resources.Load<Material>(piece.Material);
            }

            var color = piece.Color ?? Color.White;
            // Pieces alike in color, texture and unlit flag share one material, so changing it
            // later changes them all. Without a texture the middle part is empty, as in the
            // color's hex followed by "||False".
            var key = color.ToHex() + "|" + piece.Texture + "|" + piece.Unlit.ToString(CultureInfo.InvariantCulture);
            if (!materials.TryGetValue(key, out var material))
            {
                // The name comes from the first piece that needed this look, even when others
                // share it.
                material = new Material(File.Name + " " + piece.Name) { Color = color, Unlit = piece.Unlit };
                // An alpha of 0.5 makes the material transparent; a full alpha of 1 leaves the
                // render mode as it was.
                if (color.A < 1f)
                {
                    material.RenderMode = RenderMode.Transparent;
                }

                if (piece.Texture is not null)
                {
                    material.MainTexture = World.Resources.Load<Texture>(piece.Texture);
                    material.MainTexturePath = piece.Texture;
                }

                materials[key] = material;
            }

            return material;
        }
    }
}
