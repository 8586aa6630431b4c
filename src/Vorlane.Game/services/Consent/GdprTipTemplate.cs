using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Consent;

/// <summary>"GDPR/GDPR": the banner at the top of the screen, over the HUD and its popups.</summary>
internal static class GdprTipTemplate
{
    public const int SortingOrder = 900;

    /// <summary>How far below the top of the screen the banner comes to rest, in design units.</summary>
    public const float BelowTopBar = 280f;

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "GDPR");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<UiRect>().Stretch();
        var tips = root.AddComponent<TopGdprTips>();
        // Below the HUD's top bar, so the gear and the cash stay in reach while the banner shows.
        var holder = PanelUi.Group(root, "holder", new Vector2(0.5f, 1f), new Vector2(0f, -BelowTopBar), new Vector2(1000f, 200f));
        var bg = PanelUi.Picture(holder, "bg", PanelArt.Banner, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, 200f), new Vector2(0.5f, 1f));
        bg.RaycastTarget = true;
        bg.SceneObject.AddComponent<UGUIEvent>();
        ArtUi.Label(bg.SceneObject, "Text", string.Empty, 38f, Painter.Rgb(0x6B3A2A), new Vector2(0f, 0f), new Vector2(900f, 170f));
        tips.rect = bg.Rect;
        return root;
    }
}
