using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// Chevrons at the ends of the basket row's band, each shown while cards lie beyond that edge, so a player
/// sees that the row scrolls and which way the hidden baskets are.
/// </summary>
public sealed class RowScrollHints : Behaviour
{
    public const string LeftName = "scrollLeft";
    public const string RightName = "scrollRight";

    private const int ArtSize = 96;
    private static readonly Vector2 Size = new(84f, 84f);

    private BasketController? row;

    public Image? Left { get; private set; }

    public Image? Right { get; private set; }

    /// <summary>Follows this row; the chevrons are made on first use.</summary>
    public void Show(BasketController basketRow)
    {
        row = basketRow;
        if (Left is null)
        {
            var art = Chevron();
            Left = Build(LeftName, new Vector2(0f, 0.5f), new Vector2(54f, 40f), art, 180f);
            Right = Build(RightName, new Vector2(1f, 0.5f), new Vector2(-54f, 40f), art, 0f);
        }

        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (Left is null || Right is null)
        {
            return;
        }

        var (left, right) = row is { IsDestroyed: false } ? row.CardsBeyondEdges() : (false, false);
        // The row below the screen shows nothing to scroll.
        var showing = row is not null && row.Transform.LocalPosition.Z > BasketController.OutOfScreenZ / 2f;
        Left.SceneObject.SetActive(showing && left);
        Right.SceneObject.SetActive(showing && right);
    }

    private Image Build(string name, Vector2 anchor, Vector2 position, Sprite art, float degrees)
    {
        var image = UiBuild.Rect(SceneObject, name, anchor, position, Size).SceneObject.AddComponent<Image>();
        image.Sprite = art;
        image.RaycastTarget = false;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        image.SceneObject.SetActive(false);
        return image;
    }

    // A white chevron pointing right on a soft plum disc.
    private static Sprite Chevron()
    {
        var painter = new Painter(ArtSize, ArtSize);
        var centre = new Vector2(ArtSize / 2f);
        painter.Fill(Painter.Circle(centre + new Vector2(0f, 3f), 44f), new Vector4(0.36f, 0.18f, 0.3f, 0.25f), softness: 6f);
        painter.Fill(Painter.Circle(centre, 42f), ArtKit.Plum with { W = 0.85f });
        painter.Fill(Painter.Stroke(centre + new Vector2(-10f, -20f), centre + new Vector2(12f, 0f), 7f), ArtKit.White);
        painter.Fill(Painter.Stroke(centre + new Vector2(-10f, 20f), centre + new Vector2(12f, 0f), 7f), ArtKit.White);
        return painter.ToSprite("UI/Hud/row_scroll");
    }
}
