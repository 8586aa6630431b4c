namespace Vorlane.LevelGen;

/// <summary>
/// One designed piece of furniture: a rail, shelf, drawer, shoe box or a cabinet (two related compartments,
/// upper and lower, opened and counted together); its size, the kinds it takes and its lock or timer.
/// </summary>
public sealed record WardrobePlan(string Family, int Length, int Width, int Height, string[] Kinds)
{
    public const string Rail = "Rail";
    public const string Shelf = "Shelf";
    public const string Drawer = "Drawer";
    public const string ShoeBox = "ShoeBox";
    public const string Cabinet = "Cabinet";

    /// <summary>Locked behind a video until the player watches one.</summary>
    public bool Video { get; init; }

    /// <summary>Joined to the piece before it: one area, opened and counted together.</summary>
    public bool With { get; init; }

    /// <summary>Seconds of the wardrobe's timed task; 0 for none.</summary>
    public int TaskTime { get; init; }

    /// <summary>A cabinet's lower compartment height; the upper one is <see cref="Height"/>.</summary>
    public int LowerHeight { get; init; }

    public bool IsPair => Family == Cabinet;

    public string Kind => Family switch
    {
        Rail => "arrayed",
        Drawer or ShoeBox => "celled",
        _ => "stacked",
    };

    public static WardrobePlan Parse(string text)
    {
        // "Rail 6x1x3 Dress Shirt", "Cabinet 6x2x2/3 Box Towel" (upper 2, lower 3), with "+video" or "+task40".
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var size = words[1].Split('/');
        var dims = size[0].Split('x').Select(int.Parse).ToArray();
        var kinds = words.Skip(2).Where(w => !w.StartsWith('+')).ToArray();
        var flags = words.Where(w => w.StartsWith('+')).ToArray();
        var task = flags.FirstOrDefault(f => f.StartsWith("+task", StringComparison.Ordinal));
        return new WardrobePlan(words[0], dims[0], dims[1], dims[2], kinds)
        {
            Video = flags.Contains("+video"),
            With = flags.Contains("+with"),
            TaskTime = task is null ? 0 : int.Parse(task[5..]),
            LowerHeight = size.Length > 1 ? int.Parse(size[1]) : dims[2],
        };
    }
}
