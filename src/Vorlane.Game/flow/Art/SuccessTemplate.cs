/*
 * Builds the level-complete screen: a stretched, tinted root, a popup with panel and ribbon, and
 * the parts that change later. Build adds the Success component, then creates the children and
 * stores references to them in its fields, with three helpers for the gauge, the multiplier bar
 * and the two cash buttons. No tap handlers are attached here; the template only sets a starting
 * state, such as zero scale, inactive stars and zero amounts. Parts placed under popup move and
 * scale with it.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Effects;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>"Prefabs/Finish": the success screen, with its bar and buttons scaled down and its stars dark until the gauge lights them.</summary>
internal static class SuccessTemplate
{
    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Finish");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Painter.Rgb(0x4A2A40, 0.6f);
        // Added before its children exist, so the fields assigned below are not yet filled while
        // this call runs.
        var success = root.AddComponent<Success>();

        var popup = ArtUi.Group(root, "popup", ArtUi.Center, new Vector2(0f, 20f), new Vector2(880f, 1300f));
        success.popup = popup.Transform;
        ArtUi.Picture(popup, "panel", SuccessArt.Panel, ArtUi.Center, Vector2.Zero, new Vector2(880f, 1300f));
        var ribbon = ArtUi.Picture(popup, "ribbon", SuccessArt.Ribbon, ArtUi.Center, new Vector2(0f, 620f)).SceneObject;
        ArtUi.Label(ribbon, "title", "LEVEL COMPLETE!", 60f, Vector4.One, new Vector2(0f, 4f), new Vector2(600f, 90f));

        foreach (var (x, y) in new[] { (-230f, 410f), (0f, 450f), (230f, 410f) })
        {
            var slot = ArtUi.Picture(popup, "slot", SuccessArt.StarSlot, ArtUi.Center, new Vector2(x, y)).SceneObject;
            var star = ArtUi.Picture(slot, "star", SuccessArt.Star, ArtUi.Center, Vector2.Zero).SceneObject;
            // Only the star is switched off; its parent slot stays visible as the unlit place. The
            // list is filled left, middle, right, so an index into it depends on the order of the
            // positions above.
            star.SetActive(false);
            success.stars.Add(star);
        }

        AddGauge(popup, success);
        AddMultiplier(popup, success);
        AddButtons(popup, success);
        return root;
    }

    private static void AddGauge(SceneObject popup, Success success)
    {
        var size = new Vector2(SuccessArt.GaugeWidth, SuccessArt.GaugeHeight);
        var gauge = ArtUi.Group(popup, "gauge", ArtUi.Center, new Vector2(0f, 80f), size);
        ArtUi.Picture(gauge, "back", SuccessArt.GaugeBack, ArtUi.Center, Vector2.Zero, size);
        // The wave rect is anchored to the gauge's bottom edge and clips its children. The crest
        // is pinned to the rect's top edge, so a change of the rect's height carries the crest
        // along.
        var wave = ArtUi.Group(gauge, "wave", new Vector2(0.5f, 0f), Vector2.Zero, size);
        wave.AddComponent<RectMask>();
        success.wave = wave.GetComponent<UiRect>();
        ArtUi.Picture(wave, "crest", SuccessArt.Wave, new Vector2(0.5f, 1f), new Vector2(0f, 20f), pivot: new Vector2(0.5f, 1f));
        ArtUi.Picture(gauge, "frame", SuccessArt.GaugeFrame, ArtUi.Center, Vector2.Zero);
        success.text = ArtUi.Label(gauge, "text", "0%", 84f, ArtKit.Plum, Vector2.Zero, new Vector2(280f, 110f));
        var burst = ArtUi.Group(gauge, "particle", ArtUi.Center, new Vector2(0f, 120f), new Vector2(10f, 10f));
        success.particle = PopupTemplates.Confetti(burst);
    }

    private static void AddMultiplier(SceneObject popup, Success success)
    {
        var bar = ArtUi.Picture(popup, "bar", SuccessArt.Multiplier, ArtUi.Center, new Vector2(0f, -235f)).SceneObject;
        bar.Transform.LocalScale = Vector3.Zero;
        success.bar = bar.Transform;
        // Each band runs from the previous right edge to its own, measured from the bar's centre,
        // so Bands must be listed left to right. With a left edge of -300 and a right edge of
        // -180, for example, the label is centred at -240 and is 120 wide.
        var left = -SuccessArt.BarWidth / 2f;
        foreach (var (right, multiplier) in SuccessArt.Bands)
        {
            var label = "x" + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Deep plum on the pastel bands: small white figures with a ring still read poorly in a small window.
            ArtUi.Label(bar, label, label, multiplier == 5 ? 46f : 38f, ArtKit.DeepPlum, new Vector2((left + right) / 2f, 0f), new Vector2(right - left, 60f));
            left = right;
        }

        success.arrow = ArtUi.Picture(bar, "arrow", SuccessArt.Arrow, ArtUi.Center, new Vector2(0f, 74f)).Transform;
    }

    private static void AddButtons(SceneObject popup, Success success)
    {
        success.rvCash = ArtUi.Button(popup, "rvCash", SuccessArt.VideoButton, ArtUi.Center, new Vector2(0f, -395f));
        success.rvCash.Transform.LocalScale = Vector3.Zero;
        success.rvCashText = ArtUi.Label(success.rvCash.SceneObject, "rvCashText", "+0", 64f, ArtKit.Plum, new Vector2(50f, 4f), new Vector2(300f, 90f));
        success.rvAnim = success.rvCashText.SceneObject.AddComponent<PulseAnimation>();

        success.getCash = ArtUi.Button(popup, "getCash", SuccessArt.PlainButton, ArtUi.Center, new Vector2(0f, -545f));
        success.getCash.Transform.LocalScale = Vector3.Zero;
        success.cashTextEN = ArtUi.Label(success.getCash.SceneObject, "cashTextEN", "GET +0", 48f, ArtKit.Plum, new Vector2(0f, 4f), new Vector2(340f, 80f));
        success.cashTextCN = ArtUi.Label(success.getCash.SceneObject, "cashTextCN", "获得 +0", 48f, ArtKit.Plum, new Vector2(0f, 4f), new Vector2(340f, 80f));
        // Both language labels occupy the same spot, so one starts hidden to keep the texts from
        // overlapping; a language switch has to toggle both.
        success.cashTextCN.SceneObject.SetActive(false);
    }
}
