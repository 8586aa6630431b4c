/*
 * Scans markup once, gathering plain characters in a buffer and keeping the open styles in two
 * stacks and a bold counter. TryReadTag splits a possible tag and Apply decides whether it counts;
 * if either refuses, the characters stay as text. Each accepted tag flushes the buffer as a run
 * before it changes the style, and a last flush at the end writes what remains. Tags left open
 * simply last to the end of the text.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vorlane.Engine.UI;

/// <summary>
/// Splits markup into styled runs. Understands &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name), &lt;b&gt; and
/// &lt;link=ID&gt;, each with its closing tag; anything else, stray closing tags included, stays visible as text.
/// </summary>
public static class RichTextParser
{
    private static readonly Dictionary<string, Vector4> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1f, 0f, 0f, 1f),
        ["green"] = new(0f, 0.5f, 0f, 1f),
        ["lime"] = new(0f, 1f, 0f, 1f),
        ["blue"] = new(0f, 0f, 1f, 1f),
        ["white"] = new(1f, 1f, 1f, 1f),
        ["black"] = new(0f, 0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f, 1f),
        ["cyan"] = new(0f, 1f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f, 1f),
        ["grey"] = new(0.5f, 0.5f, 0.5f, 1f),
        ["gray"] = new(0.5f, 0.5f, 0.5f, 1f),
        ["orange"] = new(1f, 0.647f, 0f, 1f),
        ["purple"] = new(0.5f, 0f, 0.5f, 1f),
        ["brown"] = new(0.647f, 0.165f, 0.165f, 1f),
        ["pink"] = new(1f, 0.753f, 0.796f, 1f),
    };

    public static List<TextRun> Parse(string markup)
    {
        var runs = new List<TextRun>();
        Parse(markup, runs);
        return runs;
    }

    /// <summary>Fills <paramref name="runs"/> (cleared first); adjacent text of the same style ends up in one run.</summary>
    public static void Parse(string markup, List<TextRun> runs)
    {
        runs.Clear();
        var colors = new Stack<Vector4>();
        var links = new Stack<string>();
        // A depth and not a flag, so nested bold tags stay bold until the outermost one closes.
        var bold = 0;
        var pending = new StringBuilder();
        var i = 0;
        while (i < markup.Length)
        {
            // The lambda captures the same bold variable that is passed by reference, so a flush
            // made before the change still sees the old depth.
            if (markup[i] == '<' && TryReadTag(markup, i, out var name, out var value, out var closing, out var end)
                && Apply(name, value, closing, colors, links, ref bold, () => Flush(pending, runs, colors, links, bold)))
            {
                i = end;
                continue;
            }

            // Only this one character is taken as text, and scanning resumes right after it. In
            // "<<b>x" the first bracket stays visible and the bold tag after it still works.
            pending.Append(markup[i]);
            i++;
        }

        Flush(pending, runs, colors, links, bold);
    }

    /// <summary>
    /// Accepts a colour name in any case or a hex code, with surrounding spaces and quotes
    /// stripped; returns false for anything else.
    /// </summary>
    public static bool TryParseColor(string text, out Vector4 color)
    {
        color = default;
        var value = text.Trim().Trim('"', '\'');
        if (NamedColors.TryGetValue(value, out color))
        {
            return true;
        }

        // The lengths count the hash sign, so six or eight hex digits pass. The hex style allows
        // no sign or spaces among them.
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
        {
            return false;
        }

        if (value.Length == 7)
        {
            // Six digits carry no alpha, so they move up a byte and get full opacity: #FF8000
            // becomes FF8000FF, which unpacks to about (1, 0.5, 0, 1).
            packed = (packed << 8) | 0xFF;
        }

        color = new Vector4((packed >> 24) / 255f, ((packed >> 16) & 0xFF) / 255f, ((packed >> 8) & 0xFF) / 255f, (packed & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Returns true only when the tag took effect. A guard that fails, such as an unknown colour or
    /// a closing tag with nothing open, falls to the default and leaves the tag visible. Each style
    /// closes on its own, so tags need not be nested in order.
    /// </summary>
    private static bool Apply(string name, string? value, bool closing, Stack<Vector4> colors, Stack<string> links, ref int bold, Action flush)
    {
        switch (name)
        {
            case "color" when !closing && value is not null && TryParseColor(value, out var color):
                flush();
                colors.Push(color);
                return true;
            case "color" when closing && colors.Count > 0:
                flush();
                colors.Pop();
                return true;
            case "b" when !closing && value is null:
                flush();
                bold++;
                return true;
            case "b" when closing && bold > 0:
                flush();
                bold--;
                return true;
            case "link" when !closing && !string.IsNullOrEmpty(value):
                flush();
                links.Push(value.Trim().Trim('"', '\''));
                return true;
            case "link" when closing && links.Count > 0:
                flush();
                links.Pop();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// On success, end is the index just past the closing bracket; after a false result the out
    /// values are not to be used.
    /// </summary>
    private static bool TryReadTag(string markup, int start, out string name, out string? value, out bool closing, out int end)
    {
        name = string.Empty;
        value = null;
        closing = false;
        end = markup.IndexOf('>', start + 1);
        if (end < 0)
        {
            return false;
        }

        var body = markup.AsSpan(start + 1, end - start - 1);
        end++;
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }

        var equals = body.IndexOf('=');
        var namePart = equals < 0 ? body : body[..equals];
        // Refuses an empty name, a space, line break or second opening bracket in the name, and a
        // closing tag with a value. Spaces are allowed in the value itself.
        if (namePart.Length == 0 || namePart.ContainsAny(" <\n") || (closing && equals >= 0))
        {
            return false;
        }

        // The name is lowered to match the cases in Apply, while the value keeps its case for link
        // IDs.
        name = namePart.ToString().ToLowerInvariant();
        value = equals < 0 ? null : body[(equals + 1)..].ToString();
        return true;
    }

    private static void Flush(StringBuilder pending, List<TextRun> runs, Stack<Vector4> colors, Stack<string> links, int bold)
    {
        if (pending.Length == 0)
        {
            return;
        }

        // The innermost open colour wins; null means the markup set none, which is distinct from
        // an explicit white.
        Vector4? color = colors.Count > 0 ? colors.Peek() : null;
        var link = links.Count > 0 ? links.Peek() : null;
        var text = pending.ToString();
        pending.Clear();
        if (runs.Count > 0)
        {
            var last = runs[^1];
            // Merging keeps tags without effect from splitting text: "a<b></b>b" flushes "a", then
            // joins "b" to it as the single run "ab".
            if (last.Color == color && last.Bold == (bold > 0) && last.LinkId == link)
            {
                runs[^1] = last with { Text = last.Text + text };
                return;
            }
        }

        runs.Add(new TextRun(text, color, bold > 0, link));
    }
}
