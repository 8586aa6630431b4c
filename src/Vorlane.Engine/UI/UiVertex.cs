using System.Numerics;

namespace Vorlane.Engine.UI;

/// <summary>A corner of a UI triangle: screen pixels (top-left origin, y down) and texture coordinates ((0, 0) at the texture's top-left).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
