/*
 * Creates the HUD's object tree in code and hands its parts to the GameHud component on the root.
 * Build makes the root first, then the Add methods hang their groups under it and store the parts
 * in the hud's fields, and last Build reorders siblings and fills two lists from those fields. The
 * order matters, because the lists pick up only what has already been stored, and later siblings
 * are drawn over earlier ones.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// The level HUD as authored content: a canvas laid out for 1080 × 2160 with its parts anchored to the
/// edges, buttons standing where their slides start (off screen until shown).
/// </summary>
internal static partial class HudTemplate
{
    public const int SortingOrder = 10;

    /// <summary>
    /// Anchors are fractions of the parent with y growing upward, so offsets from the top edge are
    /// negative. On the 1080 by 2160 design, TopLeft plus (110, -140) is the point (110, 2020) from
    /// the lower left corner.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    // The middle of the design's height: parts placed from the bottom of the 2160-high design are held from here.
    private const float MiddleY = Canvas.DesignHeight / 2f;

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "GameHud");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<UiRect>();
        var hud = root.AddComponent<GameHud>();
        // Added first, so it lies behind the rest of the HUD, and it takes no raycasts.
        var basket = UiBuild.Stretched(root, "basketTex").SceneObject;
        basket.AddComponent<RawImage>().RaycastTarget = false;
        basket.SetActive(false);
        hud.basketTex = basket;

        AddProgressBar(root, hud);
        AddSideButtons(root, hud);
        AddTopBar(root, hud);
        AddHintButton(root, hud);
        AddTimer(root, hud);
        AddDisplayRoom(root, hud);
        AddOverlays(root, hud);
        // The gear and the cash bar stay usable on the start screen: above the tap-anywhere layer, below the closing doors.
        hud.setting?.Transform.SetAsLastSibling();
        hud.cashBar?.Transform.SetAsLastSibling();
        // Must stay the last of the three moves: the doors have to cover the gear and the cash bar
        // too.
        hud.door?.Transform.SetAsLastSibling();
        // OfType drops nulls, so a part whose field is not yet set is left out without an error.
        // The level text is listed by its parent, the pill, so that the plate goes along with the
        // lettering.
        hud.displayHideUI.AddRange(new[] { hud.progressbar, hud.complete?.Transform, hud.next?.Transform, hud.next_rv?.Transform, hud.finish?.Transform, hud.revert?.Transform, hud.setting?.Transform, hud.levelText?.Transform.Parent }.OfType<Transform>().Select(part => part.SceneObject));
        // Just the parts held to the left and right edges, as transforms; the top bar's parts are
        // not among them.
        hud.adaptionObjs.AddRange(new[] { hud.progressbar, hud.complete?.Transform, hud.next?.Transform, hud.next_rv?.Transform, hud.finish?.Transform, hud.revert?.Transform }.OfType<Transform>());
        return root;
    }

    private static void AddTopBar(SceneObject root, GameHud hud)
    {
        hud.setting = ArtUi.Button(root, "setting", HudArt.Setting, TopLeft, new Vector2(110f, -140f));
        hud.restart = ArtUi.Button(root, "restart", HudArt.Restart, TopLeft, new Vector2(270f, -140f));
        hud.restart.SceneObject.SetActive(false);

        var pill = ArtUi.Picture(root, "level", HudArt.LevelPill, Top, new Vector2(0f, -140f)).SceneObject;
        var label = ArtUi.Label(pill, "levelText", "LEVEL 1", 56f, Vector4.One, new Vector2(0f, 2f), new Vector2(340f, 90f));
        hud.levelText = label;
        // Both fields hold the same label, so a text set through either one shows in both.
        hud.levelText_en = label;

        hud.cashBar = ArtUi.Button(root, "cashBar", HudArt.CashBar, TopRight, new Vector2(-180f, -140f));
        var bar = hud.cashBar.SceneObject;
        hud.cashIcon = ArtUi.Picture(bar, "icon", HudArt.Coin, ArtUi.Center, new Vector2(-104f, 2f)).Transform;
        hud.cashText = ArtUi.Label(bar, "cashText", "0", 52f, ArtKit.Plum, new Vector2(36f, 2f), new Vector2(200f, 80f));
    }

    private static void AddTimer(SceneObject root, GameHud hud)
    {
        var timer = ArtUi.Picture(root, "timer", HudArt.Timer, Right, new Vector2(-40f, 580f));
        // Shifted 200 units right of its resting place, the same way the side buttons are parked
        // before their slide.
        timer.Transform.LocalPosition = new Vector3(200f, 0f, 0f);
        hud.timer = timer.Transform;
        hud.timerText = ArtUi.Label(timer.SceneObject, "timerText", "0", 52f, ArtKit.Plum, new Vector2(40f, 2f), new Vector2(160f, 80f));
    }
}
