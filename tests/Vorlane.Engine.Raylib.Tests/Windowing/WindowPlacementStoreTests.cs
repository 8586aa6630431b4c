using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane.Engine.Raylib.Tests.Windowing;

public sealed class WindowPlacementStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-window-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = [];

    [Fact]
    public void Placement_survives_a_restart_and_leaves_no_temporary_file()
    {
        var placement = new WindowPlacement(120, 80, 540, 1080, BorderlessFullscreen: true);

        Assert.Null(new WindowPlacementStore(folder, logged.Add).Load());
        Assert.True(new WindowPlacementStore(Path.Combine(folder, "nested"), logged.Add).Save(placement));

        Assert.Equal(placement, new WindowPlacementStore(Path.Combine(folder, "nested"), logged.Add).Load());
        Assert.Equal([WindowPlacementStore.FileName], Directory.GetFiles(Path.Combine(folder, "nested")).Select(Path.GetFileName));
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"x\": \"left\"}")]
    public void Unreadable_file_is_reported_and_the_default_used(string content)
    {
        Directory.CreateDirectory(folder);
        var store = new WindowPlacementStore(folder, logged.Add);
        File.WriteAllText(store.FilePath, content);

        Assert.Null(store.Load());
        Assert.Contains(logged, line => line.Contains(store.FilePath, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
