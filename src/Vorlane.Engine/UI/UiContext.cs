using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.UI;

/// <summary>The UI state of one world: its enabled canvases in drawing order and the text measurer layouts use.</summary>
public sealed class UiContext
{
    private readonly List<Canvas> canvases = new();
    private ITextMeasurer textMeasurer = EstimatedTextMeasurer.Instance;
    private bool unsorted;

    public static UiContext Of(World world) => WorldLocal<UiContext>.Get(world, static _ => new UiContext());

    /// <summary>Lowest sorting order first (drawn first, hit last); ties keep the order the canvases were enabled in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return canvases;
        }
    }

    /// <summary>Measures text for layout and link hit tests; the desktop backend puts the real font's metrics here.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            textMeasurer = value;
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            unsorted = true;
        }
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void OrderChanged() => unsorted = true;

    private void SortIfNeeded()
    {
        if (!unsorted)
        {
            return;
        }

        // Stable insertion sort without allocations; there are only a handful of canvases.
        for (var i = 1; i < canvases.Count; i++)
        {
            var moving = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > moving.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = moving;
        }

        unsorted = false;
    }
}
