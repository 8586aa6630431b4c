namespace Vorlane.Engine.UI;

/// <summary>A fixed-advance guess at font metrics, so headless layouts and link hits are deterministic without a font.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <summary>Advance of every character as a fraction of the font size; bold glyphs run a little wider.</summary>
    public const float Advance = 0.5f;
    public const float BoldAdvance = 0.55f;
    public const float LineSpacing = 1.2f;

    public static readonly EstimatedTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? BoldAdvance : Advance);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
