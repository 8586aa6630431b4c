using Vorlane.Engine.Rendering;
using Vorlane.Engine.Resources;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// Pictures by resource path, each painted once per process on first use: they never change, and
/// painting costs a moment, so a level only pays for the ones it shows.
/// </summary>
internal sealed class ArtBook
{
    private readonly Dictionary<string, Lazy<Sprite>> pictures = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => pictures.Keys;

    public void Add(string path, int width, int height, Action<Painter> paint) =>
        pictures[path] = new Lazy<Sprite>(() =>
        {
            var painter = new Painter(width, height);
            paint(painter);
            return painter.ToSprite(path);
        });

    public Sprite Get(string path) => pictures[path].Value;

    /// <summary>Paints every picture not painted yet (the start-up worker does, ahead of their use).</summary>
    public void PaintAll()
    {
        foreach (var picture in pictures.Values)
        {
            _ = picture.Value;
        }
    }

    public void Register(ResourceStore resources)
    {
        foreach (var (path, picture) in pictures)
        {
            resources.Register(path, () => picture.Value);
        }
    }
}
