namespace Vorlane.Engine.UI;

/// <summary>
/// Laid-out text of one run on one line. X and Top place its top-left corner in design units from the rect's
/// top-left corner (Top grows downwards).
/// </summary>
public readonly record struct TextPiece(int RunIndex, int Line, string Text, float X, float Top, float Width, float Height);
