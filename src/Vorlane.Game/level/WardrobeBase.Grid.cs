using System.Numerics;
using Vorlane.Game.Items;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    /// <summary>Cells along x (length).</summary>
    public int Nx { get; private set; }

    /// <summary>Layers along y (height).</summary>
    public int Ny { get; private set; }

    /// <summary>Rows along z (width, into the depth).</summary>
    public int Nz { get; private set; }

    /// <summary>Builds the grid: cells one unit apart, centred on the wardrobe, counts taken to the nearest integer with halves to even.</summary>
    public void InitGrids()
    {
        Nx = (int)MathF.Round(settings.Length / minSize.Length, MidpointRounding.ToEven);
        Ny = (int)MathF.Round(settings.Height / minSize.Height, MidpointRounding.ToEven);
        Nz = (int)MathF.Round(settings.Width / minSize.Width, MidpointRounding.ToEven);
        cubes = new List<List<List<UnitCube>>>(Ny);
        for (var i = 0; i < Ny; i++)
        {
            var layer = new List<List<UnitCube>>(Nz);
            for (var j = 0; j < Nz; j++)
            {
                var row = new List<UnitCube>(Nx);
                for (var k = 0; k < Nx; k++)
                {
                    row.Add(new UnitCube(new Vector3(k + 0.5f - (Nx / 2f), i + 0.5f - (Ny / 2f), j + 0.5f - (Nz / 2f)), k, i, j));
                }

                layer.Add(row);
            }

            cubes.Add(layer);
        }

        totalCubes = Nx * Ny * Nz;
    }

    /// <summary>How many items of this size fill one straight line along each axis; 0 where they do not fit a whole number of times.</summary>
    public void InitCapacity(ItemData data)
    {
        xCapacity = Capacity(settings.Length, data.Length);
        yCapacity = Capacity(settings.Height, data.Height);
        zCapacity = Capacity(settings.Width, data.Width);
    }

    public float GetFillRate() => totalCubes == 0 ? 0f : (float)filledCubes / totalCubes;

    /// <summary>The cell at column x, layer y, row z.</summary>
    public UnitCube Cube(int x, int y, int z) => cubes[y][z][x];

    private static int Capacity(float room, int size) =>
        size != 0 && room % size == 0f ? (int)MathF.Round(room / size, MidpointRounding.ToEven) : 0;
}
