using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Raylib.Tests.Hosting;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;

namespace Vorlane.Engine.Raylib.Tests.Rendering;

[Collection(NativeCollection.Name)]
public sealed class GpuCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-gpucache-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A picture read from a file gives up its pixels once on the GPU, so its GPU copy outlives a long absence
    /// (drawing it again would otherwise decode the file on that frame); a painted picture, which keeps its
    /// pixels, is let go from the GPU as before.
    /// </summary>
    [SkippableFact]
    public void A_file_picture_keeps_its_only_copy_on_the_gpu_while_a_painted_one_is_released_when_unused()
    {
        NativeEnvironment.RequireDisplay();
        if (DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new DisplayUnavailableException(problem));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "picture.png");
        PngFile.Write(file, new Texture(8, 8, "picture"));
        var world = new World();
        EngineSetup.InstallStandard(world);
        using var host = RaylibHost.Open(world, new RaylibHostOptions
        {
            Window = new WindowOptions { Title = "Vorlane GPU cache test", RequestedSize = new WindowSize(64, 64), VerticalSync = false },
            Audio = false,
        });
        using var cache = new GpuCache();
        var fromFile = PngFile.Load(file);
        var painted = new Texture(8, 8, "painted");

        cache.Texture(fromFile);
        cache.Texture(painted);
        for (var frame = 0; frame <= GpuCache.UnusedFramesBeforeRelease + 60; frame++)
            cache.EndFrame();

        Assert.False(fromFile.HasPixelsInMemory);
        Assert.True(painted.HasPixelsInMemory);
        Assert.Equal(1, cache.TextureCount);
        cache.Texture(fromFile);
        Assert.False(fromFile.HasPixelsInMemory);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
