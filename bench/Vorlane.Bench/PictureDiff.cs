using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Bench;

/// <summary>
/// Compares two PNG pictures of the same size: how many pixels differ by more than a step in any channel,
/// and the box around them, so a renderer change can be shown to keep the picture.
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- picture-diff A.png B.png [threshold]
/// </summary>
internal static class PictureDiff
{
    public const string Command = "picture-diff";

    public static void Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("picture-diff needs two PNG files");
            return;
        }
        var threshold = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 8;
        SetTraceLogLevel(TraceLogLevel.Error);
        var first = LoadImage(args[0]);
        var second = LoadImage(args[1]);
        try
        {
            if (first.Width != second.Width || first.Height != second.Height)
            {
                Console.WriteLine($"sizes differ: {first.Width}x{first.Height} and {second.Width}x{second.Height}");
                return;
            }
            var differing = 0;
            var largest = 0;
            int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
            for (var y = 0; y < first.Height; y++)
            {
                for (var x = 0; x < first.Width; x++)
                {
                    var a = GetImageColor(first, x, y);
                    var b = GetImageColor(second, x, y);
                    var step = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
                    largest = Math.Max(largest, step);
                    if (step <= threshold)
                        continue;
                    differing++;
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x);
                    bottom = Math.Max(bottom, y);
                }
            }
            var total = first.Width * first.Height;
            Console.WriteLine(differing == 0
                ? $"same within {threshold}: largest channel step {largest}"
                : $"{differing} of {total} pixels ({100.0 * differing / total:F3} %) differ by more than {threshold}, largest step {largest}, in x {left}-{right}, y {top}-{bottom}");
        }
        finally
        {
            UnloadImage(first);
            UnloadImage(second);
        }
    }
}
