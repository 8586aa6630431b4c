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

    public static IEnumerable<(string Path, float Yaw, float Pitch, int Frames)> Selection()
    {
        yield return (RailPiece.PathOf(new PieceSize(8, 1, 1)), 25f, 18f, -1);
        foreach (var size in new PieceSize[] { new(2, 1, 1), new(8, 1, 1), new(4, 2, 3) })
        {
            yield return (RailPiece.PathOf(size), 25f, 6f, 0);
        }

        yield return (ShelfPiece.PathOf(new PieceSize(6, 2, 3)), 25f, 18f, 0);
        yield return (ShelfPiece.PathOf(new PieceSize(3, 3, 1)), -30f, 30f, 0);
        yield return (DrawerPiece.PathOf(new PieceSize(4, 3, 1)), 20f, 50f, 0);
        yield return (ShoeBoxPiece.PathOf(new PieceSize(4, 2, 1)), 20f, 40f, 0);
        yield return (CabinetPiece.PathOf(new PieceSize(6, 2, 4)), 25f, 15f, 0);
        yield return (LockPieces.TaskLock, 20f, 10f, 0);
        yield return (LockPieces.Padlock, 0f, 0f, 0);
        yield return (LockPieces.Padlock, 60f, 20f, 0);
        yield return (LockPieces.Money, 60f, 20f, 0);
        yield return (BasketPieces.Card, 15f, 10f, 0);
        yield return (BasketPieces.Wrapping, 15f, 10f, 0);
        yield return (BasketPieces.VideoLock, 15f, 10f, 0);
        yield return (CountDownPieces.Ring, 0f, 0f, 0);
        yield return (ParticlePieces.Sparkle, 0f, 0f, 30);
        yield return (ParticlePieces.Smoke, 0f, 0f, 12);
    }

    public static IEnumerable<string> Draw(string contentRoot, string folder)
    {
        Directory.CreateDirectory(folder);
        var host = new HeadlessHost();
        host.World.Resources.ContentRoot = contentRoot;
        EngineSetup.InstallStandard(host.World);
        var pictures = new List<Texture>();
        foreach (var (path, yaw, pitch, frames) in Selection())
        {
            var obj = host.World.Resources.Instantiate(path);
            if (obj is null)
            {
                yield return $"missing {path}";
                continue;
            }

            host.Step(Math.Max(1, frames));
            var closed = frames < 0;
            if (!closed)
            {
                ShowOpen(obj);
            }

            var picture = new SoftwareRasterizer(640, 480, yaw, pitch).Render(SceneTriangles.Of(obj), Background);
            var file = Path.Combine(folder, path.Replace('/', '_') + (closed ? "_closed" : string.Empty) + ".png");
            PngFile.Write(file, picture);
            pictures.Add(picture);
            SceneObject.DestroyImmediate(obj);
            yield return $"drew {file}";
        }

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
        if (obj.Transform.Find("clapboard")?.SceneObject.GetComponent<MeshRenderer>() is { SharedMaterial: { } closed } board)
        {
            board.Material = new Material(closed) { RenderMode = RenderMode.Transparent, Opacity = 0.2f };
        }
    }
}
