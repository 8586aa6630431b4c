/*
 * Builds the wardrobes of a level in two passes. AddWardrobe turns one file entry into a furniture
 * piece with the component of its kind, its touch colliders and its front board. ConnectWardrobes
 * then runs once over the finished list, because entries may refer to wardrobes that come later in
 * the file. Numbers count from 1 and serve as object names, while the lists count from 0. A bad
 * entry is reported and built as far as it goes, so it does not stop the level.
 */
using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;

namespace Vorlane.Game.Level.Files;

public static partial class LevelBuilder
{
    /// <summary>The closed front board of princess levels; the wardrobe swaps it for the see-through one while open.</summary>
    public const string PrincessBoardMaterial = "Materials/princess_Opaque";

    private const string ItemNodeName = "itemPlacePos";
    private const string CollidersName = "colliders";
    private const string EventColliderName = "eventCollider";
    private const string ClapboardName = "clapboard";
    private const string ClickName = "click";
    private const string FrontName = "front";

    /// <summary>
    /// Takes the number counted from 1, so it must lie between 1 and the count of wardrobes in the
    /// file: number 1 reads entry 0.
    /// </summary>
    private static WardrobeBase AddWardrobe(BuildState build, SceneObject container, int number)
    {
        var entry = build.File.Wardrobes[number - 1];
        var name = number.ToString(CultureInfo.InvariantCulture);
        var obj = build.World.Resources.Instantiate(entry.Piece, container.Transform);
        if (obj is null)
        {
            build.Problem($"wardrobe {number}: piece {entry.Piece} is missing");
            // An empty object stands in for the missing piece, so the later wardrobes keep their
            // numbers and their places in the list.
            obj = build.Child(container, name);
        }

        obj.Name = name;
        obj.Transform.LocalPosition = entry.Position;
        obj.Transform.LocalEulerAngles = entry.Rotation;
        // An unknown kind falls to the last arm and becomes an arrayed wardrobe; the check after
        // the switch only reports it.
        WardrobeBase wardrobe = entry.Kind switch
        {
            LevelWardrobe.Celled => obj.AddComponent<CelledWardrobe>(),
            LevelWardrobe.Stacked => obj.AddComponent<StackedWardrobe>(),
            _ => obj.AddComponent<ArrayedWardrobe>(),
        };
        if (entry.Kind is not (LevelWardrobe.Arrayed or LevelWardrobe.Celled or LevelWardrobe.Stacked))
        {
            build.Problem($"wardrobe {number}: kind {entry.Kind} is not arrayed, celled or stacked; built as arrayed");
        }

        wardrobe.uguiEvent = obj.AddComponent<UGUIEvent>();
        wardrobe.cameraSettings = entry.Camera.ToSettings();
        // A name that does not parse becomes null and OfType drops it, so two names with one
        // unknown give a list of one. The cast to a nullable type matters: a plain default would
        // be a real item kind and would be accepted.
        wardrobe.containsItem = entry.Accepts.Select(kind => ItemKindNames.TryParse(kind, out var parsed) ? parsed : (ItemType?)null)
            .OfType<ItemType>().ToList();
        wardrobe.itemPlacePos = obj.Transform.Find(ItemNodeName) ?? build.Child(obj, ItemNodeName).Transform;
        wardrobe.colliderObj = obj.Transform.Find(CollidersName)?.SceneObject;
        // The tap box is the piece's own event collider or, failing that, the click box among the
        // colliders; ConnectColliders compares against this choice before it removes a click box.
        wardrobe.eventCollider = (obj.Transform.Find(EventColliderName) ?? obj.Transform.Find(CollidersName + "/" + ClickName))?.SceneObject;
        // Reads colliderObj and eventCollider, so both must be set before this call.
        ConnectColliders(wardrobe);
        if (entry.Motion is { } motion)
        {
            wardrobe.move = true;
            wardrobe.movePos = motion.Position;
            wardrobe.moveRot = motion.Rotation;
        }

        DressClapboard(build, wardrobe, entry.Clapboard);
        return wardrobe;
    }

    // The piece's touch surfaces become the kind's colliders. The tap on a closed wardrobe lands on the event
    // collider, which goes away while the wardrobe is open, so that drags reach the surfaces behind it.
    private static void ConnectColliders(WardrobeBase wardrobe)
    {
        var colliders = wardrobe.colliderObj?.Transform;
        // Answers null when the holder, the named child or its box is missing, so a piece may lack
        // a surface without stopping the build.
        BoxCollider? Surface(string name) => colliders?.Find(name)?.SceneObject.GetComponent<BoxCollider>();
        var tap = wardrobe.eventCollider?.GetComponent<BoxCollider>();
        switch (wardrobe)
        {
            case ArrayedWardrobe arrayed:
                arrayed.touchCollider_back = Surface("back");
                arrayed.touchCollider_left = Surface("left");
                arrayed.touchCollider_right = Surface("right");
                arrayed.clickCollider = tap;
                break;
            case CelledWardrobe celled:
                celled.touchCollider = Surface("floor");
                celled.clickCollider = tap;
                break;
            case StackedWardrobe stacked:
                stacked.touchColliderBack = Surface("back");
                stacked.touchColliderDown = Surface("down") ?? Surface("floor");
                // The front surface is the one that gets made when the piece lacks it; the result
                // is still null when the piece has no colliders object at all.
                stacked.touchColliderFront = Surface(FrontName) ?? AddSurface(wardrobe.colliderObj, FrontName);
                stacked.clickCollider = tap;
                break;
        }

        // When the click box was itself chosen as the event collider, the last test keeps it;
        // otherwise the wardrobe would lose its tap. Without a tap box nothing is removed.
        if (tap is not null && colliders?.Find(ClickName) is { } click && click.SceneObject != wardrobe.eventCollider)
        {
            // An older piece kept a separate click box that would cover the open compartment.
            SceneObject.DestroyImmediate(click.SceneObject);
        }
    }

    // A surface the piece does not carry; the wardrobe sizes it from its table row.
    private static BoxCollider? AddSurface(SceneObject? colliders, string name)
    {
        if (colliders is null)
        {
            return null;
        }

        var surface = new SceneObject(colliders.World, name);
        surface.Transform.SetParent(colliders.Transform, keepWorld: false);
        // The new surface takes the layer of the object that holds the other surfaces, so it does
        // not depend on a default layer.
        surface.Layer = colliders.Layer;
        return surface.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Four cases: no board and no entry does nothing, an entry without a board is reported, a
    /// board without an entry is removed, and with both the entry's values are laid over the board.
    /// </summary>
    private static void DressClapboard(BuildState build, WardrobeBase wardrobe, LevelClapboard? entry)
    {
        var board = wardrobe.Transform.Find(ClapboardName);
        if (board is null)
        {
            if (entry is not null)
            {
                build.Problem($"wardrobe {wardrobe.SceneObject.Name}: its piece has no front board");
            }

            return;
        }

        if (entry is null)
        {
            SceneObject.DestroyImmediate(board.SceneObject);
            return;
        }

        wardrobe.clapboard = board.SceneObject.GetComponent<MeshRenderer>();
        // Each value the entry leaves out keeps what the piece came with. The rename comes after
        // the board was found by its standard name.
        board.SceneObject.Name = entry.Name ?? board.SceneObject.Name;
        board.LocalPosition = entry.Position ?? board.LocalPosition;
        board.LocalScale = entry.Scale ?? board.LocalScale;
        // The wardrobe starts closed, so a princess level gets the closed material here. If the
        // material can't be loaded, the board keeps its own.
        if (build.File.Princess && wardrobe.clapboard is not null && build.World.Resources.Load<Material>(PrincessBoardMaterial) is { } closed)
        {
            wardrobe.clapboard.SharedMaterial = closed;
        }
    }

    // Groups, hidden objects and sizes need every wardrobe in place: each is numbered, joined to its related
    // wardrobes and sized from the row its level kind reads.
    private static void ConnectWardrobes(BuildState build, List<WardrobeBase> wardrobes)
    {
        var file = build.File;
        for (var i = 0; i < wardrobes.Count; i++)
        {
            var entry = file.Wardrobes[i];
            var wardrobe = wardrobes[i];
            foreach (var number in entry.Related)
            {
                // In a level of three, wardrobe 2 may name 1 and 3, while 0, 2 and 4 are reported;
                // naming itself counts as an error too. The link goes one way here: the other
                // wardrobe must list this one to point back.
                if (number >= 1 && number <= wardrobes.Count && number != i + 1)
                {
                    wardrobe.relatedWardrobe.Add(wardrobes[number - 1]);
                }
                else
                {
                    build.Problem($"wardrobe {i + 1}: related wardrobe {number} does not exist");
                }
            }

            foreach (var path in entry.Hide)
            {
                // The path starts at the level root, for example "Furniture/" and a piece's name.
                // Baskets and the showcase are added after this step, so a path to them finds
                // nothing.
                var hidden = build.Root.Transform.Find(path);
                if (hidden is null)
                {
                    build.Problem($"wardrobe {i + 1}: hidden object {path} does not exist");
                    continue;
                }

                wardrobe.hideWardrobes.Add(hidden.SceneObject);
            }

            // Comes after AddWardrobe has connected the colliders, since it sizes them, including
            // a front surface made without a size. The table key takes the number counted from 1.
            wardrobe.RefreshCollider(WardrobeKeys.TableKey(file.Name, i + 1, file.Princess, file.Special), file.Princess, file.Special);
        }
    }
}
