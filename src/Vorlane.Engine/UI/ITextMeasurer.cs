namespace Vorlane.Engine.UI;

/// <summary>Font metrics for text layout; sizes and results are in the same units (design units in layouts).</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a piece of text on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);
}
