/*
 * Renders a fixed selection of prefabs and composed scenes to PNG files and reports each result as
 * a line of text. Draw sets up one headless world, then builds, steps, renders and destroys each
 * shot in turn, and finally gathers the pictures into contact sheets. Selection and Draw are lazy
 * iterators: nothing is built or written until the caller enumerates them, and stopping early
 * leaves the rest undone.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.FurnitureGen.Pieces;

namespace Vorlane.FurnitureGen.Preview;

/// <summary>Loads a selection of the written templates the way the game does and draws each to a PNG.</summary>
public static class Previews
{
    private static readonly Color Background = Color.FromHex("#EEE8F2");

    public static IEnumerable<PreviewShot> Selection()
    {
        // The closed shot gets a "_closed" suffix in its name, which keeps its file apart from the
        // open shot of the same rail below.
        yield return PreviewShot.Of(RailPiece.PathOf(new PieceSize(8, 1, 1)), 25f, 18f, open: false);
        foreach (var size in new PieceSize[] { new(2, 1, 1), new(8, 1, 1), new(4, 2, 3) })
        {
            yield return PreviewShot.Of(RailPiece.PathOf(size), 25f, 6f);
        }

        yield return PreviewShot.Of(ShelfPiece.PathOf(new PieceSize(6, 2, 3)), 25f, 18f);
        yield return PreviewShot.Of(ShelfPiece.PathOf(new PieceSize(3, 3, 1)), -30f, 30f);
        yield return PreviewShot.Of(DrawerPiece.PathOf(new PieceSize(4, 3, 1)), 20f, 50f);
        yield return PreviewShot.Of(ShoeBoxPiece.PathOf(new PieceSize(4, 2, 1)), 20f, 40f);
        yield return PreviewShot.Of(CabinetPiece.PathOf(new PieceSize(6, 2, 4)), 25f, 15f);
        yield return PreviewShot.Of(LockPieces.TaskLock, 20f, 10f);
        yield return PreviewShot.Of(LockPieces.Padlock, 0f, 0f);
        yield return PreviewShot.Of(LockPieces.Money, 60f, 20f);
        yield return new PreviewShot("locked_shelf_6x2x3", w => Composites.LockedWardrobe(w, new PieceSize(6, 2, 3)), 0f, 0f, Open: false);
        yield return new PreviewShot("locked_rail_8x1x1", w => Composites.LockedWardrobe(w, new PieceSize(8, 1, 1)), 30f, 15f, Open: false);
        // The sparkle emits over time, so it needs frames to run before there are glints to see.
        yield return new PreviewShot("basket_dressed", Composites.DressedBasket, 0f, 0f, 40);
        yield return new PreviewShot("basket_wrapped", w => Composites.WrappedBasket(w, BasketPieces.Wrapping), 0f, 0f);
        yield return new PreviewShot("basket_video_locked", w => Composites.WrappedBasket(w, BasketPieces.VideoLock), 20f, 10f);
        yield return PreviewShot.Of(BasketPieces.Card, 35f, 25f);
        yield return PreviewShot.Of(CountDownPieces.EdgeIndicator, 0f, 0f);
        // The smoke does not loop, so the frame count has to catch it after the burst and before
        // the puffs fade.
        yield return PreviewShot.Of(ParticlePieces.Smoke, 0f, 0f, 12);
    }

    public static IEnumerable<string> Draw(string contentRoot, string folder)
    {
        Directory.CreateDirectory(folder);
        var host = new HeadlessHost();
        host.World.Resources.ContentRoot = contentRoot;
        EngineSetup.InstallStandard(host.World);
        var pictures = new List<Texture>();
        foreach (var shot in Selection())
        {
            var obj = shot.Build(host.World);
            if (obj is null)
            {
                // A missing shot adds no picture, so the later ones move up a place on the contact
                // sheets.
                yield return $"missing {shot.Name}";
                continue;
            }

            host.Step(shot.Frames);
            if (shot.Open)
            {
                ShowOpen(obj);
            }

            var picture = new SoftwareRasterizer(640, 480, shot.Yaw, shot.Pitch).Render(SceneTriangles.Of(obj), Background);
            var file = Path.Combine(folder, shot.Name + ".png");
            PngFile.Write(file, picture);
            pictures.Add(picture);
            // The shots share one world, so an object left behind would go on being stepped along
            // with the next ones.
            SceneObject.DestroyImmediate(obj);
            yield return $"drew {file}";
        }

        // Nine pictures fill a 3 by 3 sheet; 20 pictures make sheets of 9, 9 and 2. With no
        // pictures the loop does not run, so ContactSheet.Of is not handed an empty list.
        for (var first = 0; first < pictures.Count; first += 9)
        {
            var sheet = Path.Combine(folder, $"sheet_{first / 9}.png");
            PngFile.Write(sheet, ContactSheet.Of(pictures.Skip(first).Take(9).ToList(), 3));
            yield return $"drew {sheet}";
        }
    }

    // As the game shows an open wardrobe: its front board faded to a fifth.
    private static void ShowOpen(SceneObject obj)
    {
        // Objects without a "clapboard" child carrying a material are left as they are. The fade
        // goes on a copy, because the closed material is shared and later shots may draw with it.
        if (obj.Transform.Find("clapboard")?.SceneObject.GetComponent<MeshRenderer>() is { SharedMaterial: { } closed } board)
        {
            board.Material = new Material(closed) { RenderMode = RenderMode.Transparent, Opacity = 0.2f };
        }
    }
}
