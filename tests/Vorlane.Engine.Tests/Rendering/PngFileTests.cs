using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Rendering;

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
            PngFile.Write(Path.Combine(folder, "UI", "probe.png"), texture);

            var host = new HeadlessHost();
            host.World.Resources.ContentRoot = folder;
            RenderingResources.Register(host.World.Resources);
            var loaded = host.World.Resources.Load<Texture>("UI/probe")!;

            Assert.Equal((3, 2), (loaded.Width, loaded.Height));
            Assert.Equal(new Color32(255, 0, 0, 255), loaded.GetPixel(0, 0));
            Assert.Equal(new Color32(0, 0, 255, 128), loaded.GetPixel(2, 1));
        }
        finally
        {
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
        Assert.Equal(0.5f, color.R, 0.001f);
        Assert.Equal(0.25f, color.G, 0.001f);
        Assert.Equal(0.5f, color.A, 0.001f);
        host.Step(2);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), color);
    }
}
