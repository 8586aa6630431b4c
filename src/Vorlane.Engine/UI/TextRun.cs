using System.Numerics;

namespace Vorlane.Engine.UI;

/// <summary>A stretch of text with one style: its own colour (or the element's when null), bold, and the link it belongs to.</summary>
public readonly record struct TextRun(string Text, Vector4? Color, bool Bold, string? LinkId);
