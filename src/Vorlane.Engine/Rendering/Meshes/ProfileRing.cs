using System.Numerics;

namespace Vorlane.Engine.Rendering.Meshes;

/// <summary>One ring of a surface of revolution: its radius and height, the normal in the (radius, y) plane and the v coordinate.</summary>
internal readonly record struct ProfileRing(float Radius, float Y, Vector2 Normal, float V, bool JoinsPrevious = true);
