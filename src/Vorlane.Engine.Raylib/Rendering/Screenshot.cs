using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>Saves what the window shows to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>
    /// Reads the back buffer, so call it after drawing and before the frame is presented (EndDrawing);
    /// after the swap the buffer's content is undefined.
    /// </summary>
    public static void SavePng(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("a screenshot is saved as .png", nameof(path));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // 2D drawing waits in raylib's batch until the frame ends; flush it so the picture holds it too.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, path))
                throw new IOException($"could not write the screenshot to {path}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
