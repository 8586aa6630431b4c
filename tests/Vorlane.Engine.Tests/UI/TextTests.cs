using System.Numerics;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// A tag that is unknown, unmatched or has a bad value stays in the text as written, and does
    /// not split the run. An unclosed tag applies to the end, and a nested one keeps the outer
    /// style, so blue inside bold is both.
    /// </summary>
    public static TheoryData<string, string> MarkupCases => new()
    {
        // Runs written as text|colour|b|link, separated by ' + ' (colour '-' for the element's own).
        { "plain words", "plain words|-||" },
        { "a <color=#FF0000>red</color> word", "a |-|| + red|#FF0000FF|| +  word|-||" },
        { "<color=red>named</color>", "named|#FF0000FF||" },
        { "<color=#00FF0080>see-through</color>", "see-through|#00FF0080||" },
        { "<b>bold <color=blue>and blue</color></b> done", "bold |-|b| + and blue|#0000FFFF|b| +  done|-||" },
        { "tap <link=shop>the shop</link>!", "tap |-|| + the shop|-||shop + !|-||" },
        { "<link=\"a b\"><color=red>x</color></link>", "x|#FF0000FF||a b" },
        { "stray </b> and <i>unknown</i> and <color=nope>bad</color> and 1 < 2", "stray </b> and <i>unknown</i> and <color=nope>bad</color> and 1 < 2|-||" },
        { "<color=red>unclosed", "unclosed|#FF0000FF||" },
    };

    [Theory]
    [MemberData(nameof(MarkupCases))]
    public void RichTextSplitsIntoStyledRuns(string markup, string expected)
    {
        var runs = RichTextParser.Parse(markup);
        Assert.Equal(expected, string.Join(" + ", runs.Select(Describe)));
    }

    [Fact]
    public void WithRichTextOffTheMarkupShowsAsWritten()
    {
        var scene = new UiScene();
        var text = scene.Add<Text>("Label", Vector2.Zero, new Vector2(800f, 100f));
        text.Value = "<b>hi</b>";
        Assert.Equal("hi", text.PlainText);

        // The value is not set again, so PlainText has to follow the switch by itself.
        text.RichText = false;
        Assert.Equal("<b>hi</b>", text.PlainText);
    }

    [Fact]
    public void FindLinkAtNamesTheLinkUnderTheScreenPoint()
    {
        var scene = new UiScene();
        var text = scene.Add<Text>("Terms", Vector2.Zero, new Vector2(1000f, 100f));
        text.FontSize = 40f;
        text.Alignment = TextAlignment.MiddleLeft;
        text.Value = "Read the <link=terms>terms</link> and <link=privacy>privacy</link> notes";

        // Estimated metrics: 20 units per character, lines 48 high. "Read the " is 9 characters, "terms and " 10 more.
        var rect = text.Rect;
        var left = rect.CanvasBounds.Min.X;
        // The rect starts at canvas x 40. This point is in the middle of the first letter of
        // "terms", and the next one, 130 into the 140 units of "privacy", is in its last letter.
        Assert.Equal("terms", text.FindLinkAt(Screen(scene, left + (9 * 20f) + 10f, 1080f)));
        Assert.Equal("privacy", text.FindLinkAt(Screen(scene, left + (19 * 20f) + 130f, 1090f)));
        Assert.Null(text.FindLinkAt(Screen(scene, left + 20f, 1080f)));
        // The line covers 24 units either side of y 1080. A point 40 above is still inside the
        // 100-unit rect, yet it misses the link, because the text line is tested and not the rect.
        Assert.Null(text.FindLinkAt(Screen(scene, left + (9 * 20f) + 10f, 1080f + 40f)));
    }

    [Fact]
    public void LinesWrapAtSpacesAndAlignInTheRect()
    {
        var scene = new UiScene();
        var text = scene.Add<Text>("Dialog", Vector2.Zero, new Vector2(200f, 300f));
        text.FontSize = 20f;
        text.Alignment = TextAlignment.LowerRight;
        text.Value = "one two <color=red>three</color> four\nfive";

        // 10 units per character: "one two" (70) fits in 200 with "three" (50)? 70 + 10 + 50 = 130, then " four" makes 180.
        var pieces = text.Pieces;
        Assert.Equal(2, text.LineCount);
        Assert.Equal(["one two ", "three", " four", "five"], pieces.Select(p => p.Text));
        Assert.Equal([0, 0, 0, 1], pieces.Select(p => p.Line));

        // Right-aligned: the first line is 180 wide, so it starts 20 in; "five" (40) starts at 160. Bottom-aligned: 2 lines of 24.
        Assert.Equal(20f, pieces[0].X, 3);
        Assert.Equal(160f, pieces[3].X, 3);
        Assert.Equal(300f - 48f, pieces[0].Top, 3);

        // "alpha beta gamma" is 16 characters or 160 units, and adding " delta" would make 220,
        // over the 200 available. The space at the break does not count towards the width, or the
        // first line would be centred as 170.
        text.Value = "alpha beta gamma delta epsilon";
        text.Alignment = TextAlignment.UpperCenter;
        Assert.Equal(["alpha beta gamma", "delta epsilon"], Lines(text));
        Assert.Equal((200f - 160f) / 2f, text.Pieces[0].X, 3);
        Assert.Equal((200f - 130f) / 2f, text.Pieces[1].X, 3);
        Assert.Equal(0f, text.Pieces[0].Top);
    }

    /// <summary>
    /// Joins the pieces of a line and trims the result, so a space left at a wrap does not matter
    /// to the comparison.
    /// </summary>
    private static string[] Lines(Text text) =>
        text.Pieces.GroupBy(p => p.Line).Select(g => string.Concat(g.Select(p => p.Text)).Trim()).ToArray();

    private static Vector2 Screen(UiScene scene, float canvasX, float canvasY) => scene.Canvas.CanvasToScreen(new Vector2(canvasX, canvasY));

    /// <summary>
    /// Writes a run in the notation of MarkupCases. A run without its own colour gives "-", and a
    /// missing link id gives an empty field.
    /// </summary>
    private static string Describe(TextRun run)
    {
        var color = run.Color is { } c ? $"#{Byte(c.X)}{Byte(c.Y)}{Byte(c.Z)}{Byte(c.W)}" : "-";
        return $"{run.Text}|{color}|{(run.Bold ? "b" : string.Empty)}|{run.LinkId}";
    }

    /// <summary>
    /// Rounds instead of truncating, so that a channel such as 128 / 255 comes back as 80 and not
    /// 7F after float error.
    /// </summary>
    private static string Byte(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
