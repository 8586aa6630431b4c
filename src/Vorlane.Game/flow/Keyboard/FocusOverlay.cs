using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>
/// What keyboard play draws over the level: the focus ring, the cell cursor and a one-line legend of the keys that
/// act now, on a canvas of their own above the popups (below the screen fade), none of it taking the pointer.
/// </summary>
public sealed class FocusOverlay
{
    /// <summary>Above the popups and the debug panel, below the screen fade and the video.</summary>
    public const int SortingOrder = 990;

    private static readonly Vector2 LegendSize = new(1000f, 64f);

    private readonly SceneObject root;
    private readonly SceneObject legendPlate;
    private readonly Text legend;

    public FocusOverlay(World world)
    {
        root = new SceneObject(world, "KeyboardFocus");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<UiRect>().Stretch();
        Ring = new FocusFrame(root, "ring", bracketsOnly: false);
        Cursor = new FocusFrame(root, "cursor", bracketsOnly: true);
        var plate = ArtUi.Group(root, "legend", new Vector2(0.5f, 0f), new Vector2(0f, 18f), LegendSize, new Vector2(0.5f, 0f));
        var wash = plate.AddComponent<Image>();
        wash.Sprite = FocusRingArt.WashSprite;
        wash.Color = FocusRingArt.Rim with { W = 0.82f };
        wash.RaycastTarget = false;
        legend = ArtUi.Label(plate, "keys", string.Empty, 34f, ArtKit.White, Vector2.Zero, LegendSize - new Vector2(24f, 8f));
        legendPlate = plate;
        legendPlate.SetActive(false);
    }

    public FocusFrame Ring { get; }

    public FocusFrame Cursor { get; }

    public string Legend => legendPlate.ActiveSelf ? legend.Value : string.Empty;

    public bool IsDestroyed => root.IsDestroyed;

    public void ShowRing(RectangleF box) => Ring.Show(box);

    public void ShowLegend(string keys)
    {
        if (legend.Value != keys)
        {
            legend.Value = keys;
        }

        if (!legendPlate.ActiveSelf)
        {
            legendPlate.SetActive(true);
        }
    }

    public void HideAll()
    {
        Ring.Hide();
        Cursor.Hide();
        if (legendPlate.ActiveSelf)
        {
            legendPlate.SetActive(false);
        }
    }
}
