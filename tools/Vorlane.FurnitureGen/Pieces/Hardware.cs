using System.Numerics;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.FurnitureGen.Meshes;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>Small fittings shared by several pieces.</summary>
public static class Hardware
{
    /// <summary>A round brass knob standing out of a front toward the viewer.</summary>
    public static string Knob(MeshLibrary meshes) => meshes.Unit("Knob", () => MeshLibrary.TowardViewer(Shapes.Lathe([
        new Vector2(0f, 0f), new Vector2(0.05f, 0f), new Vector2(0.045f, 0.05f), new Vector2(0.09f, 0.09f),
        new Vector2(0.1f, 0.12f), new Vector2(0.08f, 0.15f), new Vector2(0f, 0.16f),
    ], 16, 50f)));
}
