using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Meshes;

/// <summary>
/// Hands out mesh resource paths, writing each mesh once: rounded boards by their exact size (so the
/// rounding stays round on every size and one board serves every piece that needs it) and unit parts
/// that pieces scale, such as the rail bar.
/// </summary>
public sealed class MeshLibrary(ContentWriter writer)
{
    public const string Folder = "Meshes/Furniture/";

    /// <summary>A board with softly rounded edges; sizes are in world units.</summary>
    public string Board(Vector3 size, float radius = 0.035f) =>
        writer.Mesh(Folder + "Board_" + Hundredths(size), () => Shapes.RoundedBox(size, MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.45f), 1));

    public string Unit(string name, Func<Mesh> make) => writer.Mesh(Folder + name, make);

    /// <summary>A unit part with a lighter cut for when it shows smaller than <paramref name="lightBelowPixels"/> across.</summary>
    public string Unit(string name, Func<Mesh> make, Func<Mesh> makeLight, float lightBelowPixels) =>
        writer.Mesh(Folder + name, make, makeLight, lightBelowPixels);

    /// <summary>A mesh turned so its y axis runs along x, for bars and pegs modelled standing up.</summary>
    public static Mesh AlongX(Mesh upright) => MeshCombiner.Combine([new CombineInstance(upright, Matrix4x4.CreateRotationZ(-MathF.PI / 2f))], upright.Name);

    /// <summary>A mesh turned so its y axis points at the viewer (−z), for knobs on fronts.</summary>
    public static Mesh TowardViewer(Mesh upright) => MeshCombiner.Combine([new CombineInstance(upright, Matrix4x4.CreateRotationX(-MathF.PI / 2f))], upright.Name);

    private static string Hundredths(Vector3 size) => string.Join('x', new[] { size.X, size.Y, size.Z }
        .Select(v => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture)));
}
