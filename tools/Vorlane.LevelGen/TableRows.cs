/*
 * Loads a table file into key and line pairs when constructed, lets a generator query and replace
 * rows in memory, and writes them back only in Save. Each row's text is kept verbatim, so
 * untouched rows keep their own formatting. The preserved keys guard rows against both Forget and
 * Put.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vorlane.Game.Shell.Config;

namespace Vorlane.LevelGen;

/// <summary>
/// A wardrobe or basket table file kept as its lines: rows that were there before the pass was generated stay
/// as they are; the generator's own rows are replaced on every run.
/// </summary>
public sealed partial class TableRows(string file, IReadOnlySet<string> preserved)
{
    private readonly List<(string Key, string Line)> rows = Read(file);

    public bool IsPreserved(string key) => preserved.Contains(key);

    public bool Has(string key) => rows.Any(row => row.Key == key);

    /// <summary>
    /// Null when the key is absent, because the default tuple has a null Line.
    /// </summary>
    public string? Line(string key) => rows.FirstOrDefault(row => row.Key == key).Line;

    /// <summary>Drops the generator's earlier rows whose key starts with one of the stems.</summary>
    public void Forget(Func<string, bool> generated) => rows.RemoveAll(row => generated(row.Key) && !preserved.Contains(row.Key));

    public void Put(string key, string line)
    {
        // A preserved key that has no row yet is still added.
        if (preserved.Contains(key) && Has(key))
        {
            return;
        }

        // Removing first keeps one row per key; a replaced row moves to the end.
        rows.RemoveAll(row => row.Key == key);
        rows.Add((key, line));
    }

    public void Save()
    {
        var text = new StringBuilder("{\n  \"data\": [\n");
        text.Append(string.Join(",\n", rows.Select(row => "    " + row.Line)));
        text.Append("\n  ]\n}\n");
        File.WriteAllText(file, text.ToString());
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the JSON; a LockHeight of 2 becomes 2.0 and
    /// 1.25 stays 1.25.
    /// </summary>
    public static string WardrobeLine(WardrobeTemplate row) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"key\": \"{row.key}\", \"Index\": {row.Index}, \"Length\": {row.Length}, \"Width\": {row.Width}, \"Height\": {row.Height}, \"IgnoreWidth\": {Bool(row.IgnoreWidth)}, \"IgnoreHeight\": {Bool(row.IgnoreHeight)}, \"NeedRv\": {Bool(row.NeedRv)}, \"CashHeight\": {row.CashHeight:0.0}, \"Task\": {Bool(row.Task)}, \"TaskTime\": {row.TaskTime}, \"LockHeight\": {row.LockHeight:0.0#}}}");

    private static string Bool(bool value) => value ? "true" : "false";

    private static List<(string, string)> Read(string file)
    {
        var found = new List<(string, string)>();
        foreach (var raw in File.ReadAllLines(file))
        {
            // The comma goes because Save puts separators back between rows.
            var line = raw.Trim().TrimEnd(',');
            var key = KeyPattern().Match(line);
            // Only a whole object on one line counts as a row, which skips the file's outer braces
            // and brackets.
            if (line.StartsWith('{') && line.EndsWith('}') && key.Success)
            {
                found.Add((key.Groups[1].Value, line));
            }
        }

        return found;
    }

    [GeneratedRegex("\"key\"\\s*:\\s*\"([^\"]+)\"")]
    private static partial Regex KeyPattern();
}
