using System.Numerics;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>One press or release as the window system reported it, with where it happened when the message says.</summary>
internal readonly record struct ButtonEdge(RawButton Button, bool Pressed, Vector2? Position = null);
