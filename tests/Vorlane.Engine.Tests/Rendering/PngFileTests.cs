/*
 * Checks PNG files written to and read from temporary folders, and the tweening of colours. A
 * loaded texture knows its size from the header at once but decodes its pixels on first use; it
 * can drop them again as long as the file still holds the same picture. That split decides how
 * failures show: a bad header is refused at load, while bad pixels surface later as a transparent
 * picture and a logged error. The file tests delete their folder in a finally block, so a failed
 * assertion leaves nothing behind.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Rendering;

/// <summary>
/// One test adds a sink to the global log, so the class joins the collection that uses it; xUnit
/// does not run tests of one collection in parallel.
/// </summary>
[Collection(Logging.GlobalLogGroup.Name)]
public sealed class PngFileTests
{
    [Fact]
    public void PicturesRoundTripAndLoadByResourcePath()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-png-").FullName;
        try
        {
            var texture = new Texture(3, 2, "probe");
            texture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
            texture.SetPixel(2, 1, new Color32(0, 0, 255, 128));
            // The UI folder does not exist yet, so Write has to create it.
            PngFile.Write(Path.Combine(folder, "UI", "probe.png"), texture);

            var host = new HeadlessHost();
            host.World.Resources.ContentRoot = folder;
            // The content root and the texture loader must be in place before Load; the resource
            // path has no extension.
            RenderingResources.Register(host.World.Resources);
            var loaded = host.World.Resources.Load<Texture>("UI/probe")!;

            Assert.Equal((3, 2), (loaded.Width, loaded.Height));
            Assert.Equal(new Color32(255, 0, 0, 255), loaded.GetPixel(0, 0));
            // Blue stays 255 at alpha 128, so colour is stored without being multiplied by alpha.
            Assert.Equal(new Color32(0, 0, 255, 128), loaded.GetPixel(2, 1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void PicturesFromFilesDecodeOnFirstUseAndReadTheSamePixelsAfterLettingThemGo()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-png-").FullName;
        try
        {
            var drawn = new Texture(4, 3, "probe");
            drawn.SetPixel(1, 2, new Color32(10, 20, 30, 40));
            var file = Path.Combine(folder, "probe.png");
            PngFile.Write(file, drawn);

            var loaded = PngFile.Load(file);
            Assert.Equal((4, 3), (loaded.Width, loaded.Height));
            Assert.False(loaded.HasPixelsInMemory);
            // False means that nothing was let go; here no pixels have been decoded yet.
            Assert.False(loaded.ReleasePixels());

            var versionUploaded = loaded.Version;
            Assert.Equal(new Color32(10, 20, 30, 40), loaded.GetPixel(1, 2));
            Assert.True(loaded.ReleasePixels());
            Assert.False(loaded.HasPixelsInMemory);
            Assert.Equal(drawn.Pixels, loaded.Pixels);
            // Decoding, releasing and decoding again leave the content as it was, so the version
            // must not move.
            Assert.Equal(versionUploaded, loaded.Version);

            // A changed picture cannot be read again from its file, and one made in code has no file at all.
            loaded.SetPixel(0, 0, new Color32(1, 2, 3, 4));
            // Releasing now would lose the edit, so the pixels stay in memory.
            Assert.False(loaded.ReleasePixels());
            Assert.Equal(new Color32(1, 2, 3, 4), loaded.GetPixel(0, 0));
            Assert.False(drawn.ReleasePixels());
            Assert.True(drawn.HasPixelsInMemory);

            // Decoded at once, from the same opening of the file as its header, and still free to let go.
            var decoded = PngFile.Load(file, decodeNow: true);
            Assert.True(decoded.HasPixelsInMemory);
            Assert.Equal(drawn.Pixels, decoded.Pixels);
            Assert.True(decoded.ReleasePixels());
            Assert.Equal(drawn.Pixels, decoded.Pixels);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void BrokenPicturesAreRefusedAtLoadOrDrawnTransparentWithAnError()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-png-").FullName;
        var sink = new MemoryLogSink();
        Log.Current.AddSink(sink);
        try
        {
            PngFile.Write(Path.Combine(folder, "whole.png"), new Texture(64, 64, "whole"));
            var whole = File.ReadAllBytes(Path.Combine(folder, "whole.png"));
            // The header stays whole; the compressed pixels after it are garbage.
            Array.Fill(whole, (byte)0xAB, 41, whole.Length - 41 - 12);
            File.WriteAllBytes(Path.Combine(folder, "cut.png"), whole);
            File.WriteAllText(Path.Combine(folder, "text.png"), "not a picture");
            var host = new HeadlessHost();
            host.World.Resources.ContentRoot = folder;
            RenderingResources.Register(host.World.Resources);

            // Without a readable header there is no size to build a texture from, so the result is
            // null.
            Assert.Null(host.World.Resources.Load<Texture>("text"));

            var cut = host.World.Resources.Load<Texture>("cut")!;
            Assert.Equal((64, 64), (cut.Width, cut.Height));
            // Reading Pixels triggers the decoding, so the log can only be checked after this
            // line.
            Assert.All(cut.Pixels, pixel => Assert.Equal(default, pixel));
            Assert.True(sink.Contains(LogLevel.Error, "cut.png", "could not be decoded"));

            var gone = host.World.Resources.Load<Texture>("whole")!;
            // The file disappears between load and first use, when only its header has been read.
            File.Delete(Path.Combine(folder, "whole.png"));
            Assert.All(gone.Pixels, pixel => Assert.Equal(default, pixel));
            Assert.True(sink.Contains(LogLevel.Error, "whole.png", "could not be decoded"));
        }
        finally
        {
            // The log outlives the test, so the sink must be taken out even after a failure.
            Log.Current.RemoveSink(sink);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ColoursTweenChannelByChannel()
    {
        var host = new HeadlessHost(fixedStep: 0.25f);
        var color = Color.Black;
        Tweens.To(host.World, () => color, c => color = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        host.Step(2);
        // Two steps of 0.25 s are half of the 1 s tween. Black has alpha 1, so alpha falls to 0.5
        // while green climbs to 0.25.
        Assert.Equal(0.5f, color.R, 0.001f);
        Assert.Equal(0.25f, color.G, 0.001f);
        Assert.Equal(0.5f, color.A, 0.001f);
        host.Step(2);
        // The comparison has no tolerance, so the tween must end exactly on its target.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), color);
    }
}
