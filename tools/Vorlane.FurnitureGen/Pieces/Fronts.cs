using System.Numerics;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.FurnitureGen.Looks;
using Vorlane.FurnitureGen.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>The front board every open-fronted piece carries, made see-through by the game while open.</summary>
public static class Fronts
{
    /// <summary>Adds "clapboard" just in front of the piece, covering it from the top board to the bottom one.</summary>
    public static PrefabNode AddClapboard(PrefabNode root, MeshLibrary meshes, PieceSize s, float above, float below, string material = MaterialPaths.ClapboardOpaque)
    {
        var width = s.L + (2f * (Board.Side + Board.Overhang));
        var height = s.H + above + below;
        var centerY = (above - below) / 2f;
        var z = -(s.W / 2f) - Board.Overhang - (Board.Front / 2f) - 0.01f;
        return root.Part("clapboard", meshes.Board(new Vector3(width, height, Board.Front), 0.02f), material, new Vector3(0f, centerY, z));
    }
}
