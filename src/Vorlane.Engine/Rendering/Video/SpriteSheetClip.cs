using System.Text.Json;
using Vorlane.Engine.Rendering.Files;

namespace Vorlane.Engine.Rendering.Video;

/// <summary>
/// A short clip stored as one picture of frames, left to right and top to bottom, with a description beside it:
/// "Name.png" and "Name.json" = {"frameWidth":W,"frameHeight":H,"frames":N,"fps":F}. The clip keeps the frames
/// packed and unpacks one into the player's picture when it is shown, so it plays on any host, with or without a GPU.
/// </summary>
public static class SpriteSheetClip
{
    public const string Extension = ".json";

    /// <summary>Reads the description <paramref name="descriptionFile"/> and its sheet; a clip that does not fit its sheet is refused.</summary>
    public static VideoClip Load(string descriptionFile)
    {
        var description = Read(File.ReadAllText(descriptionFile), descriptionFile);
        var sheetFile = Path.ChangeExtension(descriptionFile, PngFile.Extension);
        if (!File.Exists(sheetFile))
        {
            throw new FileNotFoundException($"clip {descriptionFile}: its frames {sheetFile} are missing", sheetFile);
        }

        return FromSheet(Path.GetFileNameWithoutExtension(descriptionFile), PngFile.Load(sheetFile), description);
    }

    /// <summary>A clip over a sheet already in memory.</summary>
    public static VideoClip FromSheet(string name, Texture sheet, SheetLayout layout)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        var columns = sheet.Width / layout.FrameWidth;
        var rows = sheet.Height / layout.FrameHeight;
        if ((long)columns * rows < layout.Frames)
        {
            throw new InvalidDataException($"clip {name}: {layout.Frames} frames of {layout.FrameWidth} x {layout.FrameHeight} do not fit a sheet of {sheet.Width} x {sheet.Height}");
        }

        var frames = PackedFrames.FromSheet(sheet, layout.FrameWidth, layout.FrameHeight, layout.Frames);
        return VideoClip.FromSource(name, layout.FrameWidth, layout.FrameHeight, layout.Frames / layout.Fps, (time, target) => Copy(frames, layout, time, target), layout.Fps);
    }

    internal static SheetLayout Read(string json, string name)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var layout = new SheetLayout(Whole(root, "frameWidth", name), Whole(root, "frameHeight", name), Whole(root, "frames", name), root.GetProperty("fps").GetDouble());
        if (layout.FrameWidth > Texture.MaxSize || layout.FrameHeight > Texture.MaxSize || !(layout.Fps > 0) || layout.Fps > 240)
        {
            throw new InvalidDataException($"clip {name}: {layout} is not a clip");
        }

        return layout;
    }

    private static int Whole(JsonElement root, string field, string name)
    {
        var value = root.GetProperty(field).GetInt32();
        return value >= 1 ? value : throw new InvalidDataException($"clip {name}: {field} must be at least 1, not {value}");
    }

    private static void Copy(PackedFrames frames, SheetLayout layout, double time, Texture target) =>
        frames.CopyTo((int)Math.Min(Math.Floor(Math.Max(0, time) * layout.Fps), layout.Frames - 1), target);
}
