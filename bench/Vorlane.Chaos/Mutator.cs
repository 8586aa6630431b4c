/*
 * Damages the bytes of a text file in one of ten ways, drawn from the caller's Random. Mutate
 * draws the kind, passes the raw bytes or their UTF-8 decoding to the matching helper, and returns
 * the result with the kind's label. Helpers that find no number, list or value to damage return
 * the text unchanged, so a result can equal its input. Only the Random carries state between
 * calls, so repeating a run needs the same seed, inputs and order of draws.
 */
using System.Text;

namespace Vorlane.Chaos;

/// <summary>Seeded damage to a text file of the game: the kinds of fault a disk, an editor or a bad merge makes.</summary>
internal static class Mutator
{
    private static readonly string[] Numbers = ["-2147483648", "2147483647", "-1", "0", "3.5", "1e39", "-1e39", "NaN", "99999999999", "-0"];
    /// <summary>
    /// The doubled backslashes write escape sequences, not the characters themselves, so the
    /// damaged file stays valid UTF-8 until a JSON reader unescapes it. Mutate picks by position: 0
    /// or 1 for a lone surrogate, 2 or 3 for a NUL.
    /// </summary>
    private static readonly string[] Texts = ["\\ud800", "\\udc00x", "\\u0000", "a\\u0000b", "", "\\\\..\\\\..", "../../etc/passwd", "\\uFFFF"];

    /// <summary>
    /// Each index is a case number in Mutate's switch, so both must keep the same order.
    /// </summary>
    public static readonly string[] Kinds =
        ["flip bytes", "invalid UTF-8", "lone surrogate", "NUL in a text", "extreme number", "truncate", "repeat a list 2000 times", "drop a line", "swap a value's kind", "empty"];

    public static (byte[] Bytes, string Kind) Mutate(byte[] original, Random random)
    {
        var kind = random.Next(Kinds.Length);
        var text = Encoding.UTF8.GetString(original);
        byte[] result = kind switch
        {
            0 => FlipBytes(original, random),
            1 => InsertBytes(original, random, random.Next(2) == 0 ? [0xC3, 0x28] : [0xFF, 0xFE, 0x80]),
            2 => Utf8(ReplaceInAString(text, random, Texts[random.Next(2)])),
            3 => Utf8(ReplaceInAString(text, random, Texts[2 + random.Next(2)])),
            4 => Utf8(ReplaceANumber(text, random)),
            5 => original[..random.Next(original.Length)],
            6 => Utf8(RepeatAList(text, random, 2000)),
            7 => Utf8(DropALine(text, random)),
            8 => Utf8(SwapAValue(text, random)),
            _ => [],
        };
        return (result, Kinds[kind]);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] FlipBytes(byte[] original, Random random)
    {
        var copy = original.ToArray();
        // The limit is redrawn before each pass: the first always runs on non-empty input, the
        // second runs with chance 7/8, and a ninth never does.
        for (var i = 0; i < 1 + random.Next(8) && copy.Length > 0; i++)
        {
            copy[random.Next(copy.Length)] = (byte)random.Next(256);
        }

        return copy;
    }

    private static byte[] InsertBytes(byte[] original, Random random, byte[] bytes)
    {
        // Turns a character index into a byte offset by re-encoding the text before it: in
        // {"é":"x"} the x is character 6 but byte 7. This relies on the original being valid
        // UTF-8.
        var at = FindInsideAString(Encoding.UTF8.GetString(original), random) is { } inside
            ? Encoding.UTF8.GetByteCount(Encoding.UTF8.GetString(original)[..inside])
            : random.Next(original.Length + 1);
        return [.. original[..at], .. bytes, .. original[at..]];
    }

    private static int? FindInsideAString(string text, Random random)
    {
        var quotes = Enumerable.Range(0, text.Length).Where(i => text[i] == '"').ToList();
        // Even positions in the list are taken as opening quotes: with five quotes only the first
        // or third can be picked, never the unpaired last.
        return quotes.Count < 2 ? null : quotes[random.Next(quotes.Count / 2) * 2] + 1;
    }

    private static string ReplaceInAString(string text, Random random, string inserted) =>
        FindInsideAString(text, random) is { } at ? text.Insert(at, inserted) : inserted + text;

    private static string ReplaceANumber(string text, Random random)
    {
        // The lookarounds demand a delimiter on both sides, so 12 in "a":12} matches, while the
        // digits of x1 or 1e5 do not.
        var numbers = System.Text.RegularExpressions.Regex.Matches(text, @"(?<=[\[\s,:])-?\d+(\.\d+)?(?=[\],\s}])");
        if (numbers.Count == 0)
        {
            return text;
        }

        var pick = numbers[random.Next(numbers.Count)];
        return string.Concat(text.AsSpan(0, pick.Index), Numbers[random.Next(Numbers.Length)], text.AsSpan(pick.Index + pick.Length));
    }

    // A list written out many times over: "[a, b]" becomes "[a, b, a, b, …]".
    private static string RepeatAList(string text, Random random, int times)
    {
        var opens = Enumerable.Range(0, text.Length).Where(i => text[i] == '[').ToList();
        if (opens.Count == 0)
        {
            return text;
        }

        var start = opens[random.Next(opens.Count)];
        var depth = 0;
        for (var i = start; i < text.Length; i++)
        {
            depth += text[i] switch { '[' => 1, ']' => -1, _ => 0 };
            if (depth != 0)
            {
                continue;
            }

            var inner = text[(start + 1)..i];
            // Repeating a blank list would give bare commas, not a longer list.
            if (inner.Trim().Length == 0)
            {
                return text;
            }

            var repeated = string.Join(",", Enumerable.Repeat(inner, times));
            return string.Concat(text.AsSpan(0, start + 1), repeated, text.AsSpan(i));
        }

        return text;
    }

    private static string DropALine(string text, Random random)
    {
        var lines = text.Split('\n').ToList();
        // Split yields at least one entry, so the index is valid even for empty text; a one-line
        // file becomes empty.
        lines.RemoveAt(random.Next(lines.Count));
        return string.Join('\n', lines);
    }

    private static string SwapAValue(string text, Random random)
    {
        var values = System.Text.RegularExpressions.Regex.Matches(text, "(?<=:\\s*)(\"[^\"]*\"|-?\\d+(\\.\\d+)?|true|false|null)");
        if (values.Count == 0)
        {
            return text;
        }

        var pick = values[random.Next(values.Count)];
        var swapped = pick.Value.StartsWith('"') ? random.Next(3) switch { 0 => "12", 1 => "null", _ => "[]" } : "\"" + pick.Value + "\"";
        return string.Concat(text.AsSpan(0, pick.Index), swapped, text.AsSpan(pick.Index + pick.Length));
    }
}
