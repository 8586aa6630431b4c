using System.Numerics;

namespace Vorlane.Game.Level;

/// <summary>One grid cell of a wardrobe: its centre in the wardrobe's local space and its indices along length, height and width.</summary>
public sealed class UnitCube
{
    public Vector3 pos;
    public int x;
    public int y;
    public int z;
    public bool isEmpty = true;

    public UnitCube(Vector3 centre, int column, int layer, int row)
    {
        pos = centre;
        x = column;
        y = layer;
        z = row;
    }

    public override string ToString() => $"({x}, {y}, {z}){(isEmpty ? string.Empty : " filled")}";
}
