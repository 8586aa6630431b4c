using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Pieces;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen;

/// <summary>Everything this generator owns, written in a fixed order so runs repeat byte for byte.</summary>
public static class Catalogue
{
    /// <summary>Folders holding nothing but this generator's output, emptied first so removed sizes do not linger.</summary>
    public static readonly string[] OwnedFolders =
    [
        "Prefabs/Furniture", "Meshes/Furniture", "Materials/Furniture", "Textures/Furniture", "Particles", "UI/CountDown",
    ];

    public static IReadOnlyDictionary<string, long> WriteAll(string contentRoot)
    {
        foreach (var folder in OwnedFolders)
        {
            var full = Path.Combine(contentRoot, folder);
            if (Directory.Exists(full))
            {
                Directory.Delete(full, recursive: true);
            }
        }

        var writer = new ContentWriter(contentRoot);
        var meshes = new MeshLibrary(writer);
        FurnitureMaterials.Write(writer);
        RailPiece.Write(writer, meshes);
        ShelfPiece.Write(writer, meshes);
        DrawerPiece.Write(writer, meshes);
        ShoeBoxPiece.Write(writer, meshes);
        CabinetPiece.Write(writer, meshes);
        Clips.Write(writer);
        LockPieces.Write(writer, meshes);
        BasketPieces.Write(writer, meshes);
        CountDownPieces.Write(writer);
        ParticlePieces.Write(writer);
        return writer.Written;
    }
}
