using System.Numerics;
using System.Text;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>
/// A label in the UI font: rich text markup (colours, bold, links) broken into runs, wrapped at spaces to the rect's
/// width and aligned in it. Sizes are design units; the layout is redone only when something it depends on changes.
/// </summary>
public sealed class Text : Graphic
{
    [Authored]
    private string markup = string.Empty;

    [Authored]
    private float fontSize = 40f;

    private readonly List<TextRun> runs = new();
    private readonly List<TextPiece> pieces = new();
    private readonly List<float> lineWidths = new();
    private readonly StringBuilder pieceText = new();
    private string? parsedValue;
    private bool parsedRich;
    private LayoutKey layoutKey;

    /// <summary>The text, with markup when <see cref="RichText"/> is on.</summary>
    public string Value
    {
        get => markup;
        set => markup = value ?? string.Empty;
    }

    /// <summary>Font size in design units.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"a font size must be positive, not {value}");
            }

            fontSize = value;
        }
    }

    [field: Authored]
    public TextAlignment Alignment { get; set; }

    /// <summary>When off, markup shows as it is written.</summary>
    [field: Authored]
    public bool RichText { get; set; } = true;

    /// <summary>Breaks lines at spaces to fit the rect's width; a word longer than the width stands on its own line.</summary>
    [field: Authored]
    public bool WordWrap { get; set; } = true;

    /// <summary>An outline is never drawn thinner than this on screen, so it still reads in a small window.</summary>
    public const float MinimumOutlinePixels = 2f;

    /// <summary>A ring drawn around every glyph in <see cref="OutlineColor"/>, this many design units wide; 0 draws none.</summary>
    [field: Authored]
    public float OutlineWidth { get; set; }

    /// <summary>Straight RGBA of the outline; its alpha is multiplied by the label's and every group's.</summary>
    [field: Authored]
    public Vector4 OutlineColor { get; set; }

    /// <summary>Multiplies the font's line height.</summary>
    [field: Authored]
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The styled runs of the current text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            ParseIfNeeded();
            return runs;
        }
    }

    /// <summary>The text without its markup.</summary>
    public string PlainText
    {
        get
        {
            ParseIfNeeded();
            var builder = new StringBuilder();
            foreach (var run in runs)
            {
                builder.Append(run.Text);
            }

            return builder.ToString();
        }
    }

    /// <summary>The laid-out pieces for the rect as it is now.</summary>
    public IReadOnlyList<TextPiece> Pieces
    {
        get
        {
            EnsureLayout(UiLayout.Resolve(SceneObject).RectSize);
            return pieces;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout(UiLayout.Resolve(SceneObject).RectSize);
            return lineWidths.Count;
        }
    }

    /// <summary>The id of the link under a screen point (top-left origin, y down), or null.</summary>
    public string? FindLinkAt(Vector2 screen)
    {
        var node = UiLayout.Resolve(SceneObject);
        if (!node.TryToLocal(screen, out var local))
        {
            return null;
        }

        EnsureLayout(node.RectSize);
        var left = node.RectMin.X;
        var top = node.RectMin.Y + node.RectSize.Y;
        foreach (var piece in pieces)
        {
            var link = runs[piece.RunIndex].LinkId;
            if (link is null)
            {
                continue;
            }

            var x = left + piece.X;
            var y = top - piece.Top;
            if (local.X >= x && local.X <= x + piece.Width && local.Y <= y && local.Y >= y - piece.Height)
            {
                return link;
            }
        }

        return null;
    }

    internal override void AppendDrawCommands(UiDrawList list, in UiNode node)
    {
        EnsureLayout(node.RectSize);
        var matrix = node.LocalToScreen;
        var pixelsPerUnit = new Vector2(matrix.M21, matrix.M22).Length();
        var left = node.RectMin.X;
        var top = node.RectMin.Y + node.RectSize.Y;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var run = runs[piece.RunIndex];
            var color = run.Color is { } own ? own with { W = own.W * Color.W } : Color;
            var topLeft = new Vector2(left + piece.X, top - piece.Top);
            list.AddCommand(new UiDrawCommand
            {
                Kind = UiDrawKind.Text,
                Source = this,
                Color = Fade(color, node.Alpha),
                HasClip = node.HasClip,
                ClipRect = node.Clip,
                Bounds = UiNode.ScreenBounds(matrix, topLeft - new Vector2(0f, piece.Height), topLeft + new Vector2(piece.Width, 0f)),
                Text = piece.Text,
                TextPosition = node.ToScreen(topLeft),
                FontSize = fontSize * pixelsPerUnit,
                Bold = run.Bold,
                LinkId = run.LinkId,
                FillAmount = 1f,
                OutlineColor = Fade(OutlineColor with { W = OutlineColor.W * Color.W }, node.Alpha),
                OutlineWidth = OutlineWidth > 0f ? MathF.Max(OutlineWidth * pixelsPerUnit, MinimumOutlinePixels) : 0f,
            });
        }
    }

    private void ParseIfNeeded()
    {
        if (ReferenceEquals(parsedValue, markup) && parsedRich == RichText)
        {
            return;
        }

        if (RichText)
        {
            RichTextParser.Parse(markup, runs);
        }
        else
        {
            runs.Clear();
            if (markup.Length > 0)
            {
                runs.Add(new TextRun(markup, null, false, null));
            }
        }

        parsedValue = markup;
        parsedRich = RichText;
    }

    private void EnsureLayout(Vector2 size)
    {
        ParseIfNeeded();
        var measurer = UiContext.Of(World).TextMeasurer;
        var key = new LayoutKey(markup, RichText, fontSize, WordWrap, Alignment, LineSpacing, size, measurer);
        if (key == layoutKey && layoutKey.Measurer is not null)
        {
            return;
        }

        layoutKey = key;
        Layout(size, measurer);
    }

    private void Layout(Vector2 size, ITextMeasurer measurer)
    {
        pieces.Clear();
        lineWidths.Clear();
        var lineHeight = measurer.LineHeight(fontSize) * LineSpacing;
        var lineWidth = 0f;
        var trailingSpace = 0f;
        var wrapped = false;
        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            var bold = runs[r].Bold;
            var pieceStart = lineWidth;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    FlushPiece(r, pieceStart, measurer);
                    lineWidths.Add(lineWidth - trailingSpace);
                    lineWidth = pieceStart = trailingSpace = 0f;
                    wrapped = false;
                    i++;
                    continue;
                }

                var space = text[i] == ' ';
                var j = i + 1;
                while (j < text.Length && text[j] != '\n' && (text[j] == ' ') == space)
                {
                    j++;
                }

                var token = text.AsSpan(i, j - i);
                var width = measurer.MeasureWidth(token, fontSize, bold);
                if (WordWrap && !space && lineWidth > 0f && lineWidth + width > size.X)
                {
                    FlushPiece(r, pieceStart, measurer);
                    // Alignment goes by the visible words, not the spaces the line was broken at.
                    lineWidths.Add(lineWidth - trailingSpace);
                    lineWidth = pieceStart = trailingSpace = 0f;
                    wrapped = true;
                }

                // The spaces a line was broken at do not start the next line.
                if (!(space && wrapped && lineWidth == 0f))
                {
                    pieceText.Append(token);
                    lineWidth += width;
                    trailingSpace = space ? trailingSpace + width : 0f;
                }

                i = j;
            }

            FlushPiece(r, pieceStart, measurer);
        }

        if (runs.Count > 0)
        {
            lineWidths.Add(lineWidth - trailingSpace);
        }

        Align(size, lineHeight);
    }

    private void FlushPiece(int run, float x, ITextMeasurer measurer)
    {
        if (pieceText.Length == 0)
        {
            return;
        }

        var text = pieceText.ToString();
        pieceText.Clear();
        var width = measurer.MeasureWidth(text, fontSize, runs[run].Bold);
        pieces.Add(new TextPiece(run, lineWidths.Count, text, x, 0f, width, 0f));
    }

    private void Align(Vector2 size, float lineHeight)
    {
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var blockTop = (size.Y - (lineWidths.Count * lineHeight)) * (row * 0.5f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var lineLeft = (size.X - lineWidths[piece.Line]) * (column * 0.5f);
            pieces[i] = piece with { X = lineLeft + piece.X, Top = blockTop + (piece.Line * lineHeight), Height = lineHeight };
        }
    }

    private readonly record struct LayoutKey(
        string? Value, bool Rich, float FontSize, bool Wrap, TextAlignment Alignment, float LineSpacing, Vector2 Size, ITextMeasurer? Measurer);
}
