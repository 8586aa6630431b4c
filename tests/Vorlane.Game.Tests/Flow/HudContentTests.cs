/*
 * Checks the HUD's pictures, templates, labels and layout as they are really built, without
 * playing a level. The layout tests build a level at a given window size, wait for movement to end
 * and compare the plates of the controls, which are their rectangles less the shadow room. The
 * label tests gather the texts of the HUD, the success screen and the cash tip, and check font
 * size and the contrast between a label and its ring.
 */
using System.Drawing;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow;

public sealed class HudContentTests
{
    // The drawn plates leave this much room for their soft shadow inside each picture.
    private const float ShadowRoom = ArtKit.Margin;

    [Fact]
    public void EveryPathTheHudNamesResolves()
    {
        using var flow = new FlowWorld();
        var resources = flow.World.Resources;
        var pictures = new[] { HudPaths.StarLit, HudPaths.StarDark, HudPaths.FinishPlain, HudPaths.FinishGreen }
            .Concat(Enumerable.Range(1, HudPaths.EncourageCount).Select(HudPaths.Encourage));
        Assert.All(pictures, path => Assert.True(resources.Exists<Sprite>(path), path));
        var templates = new[] { GameHud.TemplatePath, HudPaths.Finish, HudPaths.CashTip, HudPaths.MoneyEffect, HudPaths.MoneyEffect + "2", HudPaths.StandbyEffect };
        Assert.All(templates, path => Assert.NotNull(resources.Instantiate(path)));
        Assert.NotNull(Utils.FindGameobjectByName(resources.Instantiate(HudPaths.MoneyEffect + "2"), HudPaths.MoneyField));
        // Also catches a lookup that logs an error yet still returns something.
        Assert.Empty(flow.Harness.Errors);
    }

    [Theory]
    [InlineData(540, 1080)]
    [InlineData(1080, 2160)]
    [InlineData(1280, 720)]
    public void ShownControlsStandApartOnScreenAndHiddenOnesLeaveIt(int width, int height)
    {
        using var flow = new FlowWorld(width, height);
        var manager = flow.BuildLevel();
        var hud = flow.Hud;
        var screen = new RectangleF(0f, 0f, width, height);
        var sliders = new[] { hud.complete!.SceneObject, hud.next!.SceneObject, hud.next_rv!.SceneObject, hud.finish!.SceneObject, hud.revert!.SceneObject };
        // Before anything is shown, the sliding buttons and the bar's track must lie wholly
        // outside the window.
        Assert.All(sliders.Append(Track(hud)), part => Assert.False(Plate(part, height).IntersectsWith(screen), part.Name));

        manager.ShowProgressBar();
        manager.ShowComplete(true);
        manager.ShowNext(true);
        // The skip button gets no call on the manager here: it is switched on and put at its place
        // by hand.
        hud.next_rv.SceneObject.SetActive(true);
        HudMotionShowSkip(hud);
        manager.ShowFinish(true);
        manager.ShowRevert(true);
        manager.ShowRestart(true);
        // The manager's calls start slides, so positions mean nothing until these have had time to
        // end.
        flow.RunFor(0.6);

        var shown = sliders.Concat([Track(hud), hud.setting!.SceneObject, hud.restart!.SceneObject, hud.levelText!.Transform.Parent!.SceneObject, hud.cashBar!.SceneObject]).ToList();
        foreach (var part in shown)
        {
            Assert.True(screen.Contains(Plate(part, height)), $"{part.Name} at {Plate(part, height)} leaves the {width} x {height} screen");
        }

        // Starting j after i compares each pair once and no part with itself: ten parts make 45
        // pairs.
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                Assert.False(Plate(shown[i], height).IntersectsWith(Plate(shown[j], height)), $"{shown[i].Name} overlaps {shown[j].Name}");
            }
        }
    }

    [Theory]
    [InlineData(540, 1080)]
    [InlineData(1280, 720)]
    public void TheSuccessScreensPartsStayOnItsPanel(int width, int height)
    {
        using var flow = new FlowWorld(width, height);
        var manager = flow.BuildLevel();
        var screen = Utils.InstantiateDump(HudPaths.Finish, manager.ui)!.GetComponent<Success>()!;
        screen.ShowProgress(1f);
        // The screen is given 8 seconds, so that its parts are measured where they come to rest
        // and not on the way.
        flow.RunFor(8);

        var panel = Plate(Utils.FindGameobjectByName(screen.popup!.SceneObject, "panel")!, height);
        // For a star it is the parent object that is measured, not the star image itself.
        var parts = new[] { screen.bar!.SceneObject, screen.rvCash!.SceneObject, screen.getCash!.SceneObject, screen.wave!.SceneObject }
            .Concat(screen.stars.Select(star => star.Transform.Parent!.SceneObject));
        Assert.All(parts, part => Assert.True(panel.Contains(Plate(part, height)), $"{part.Name} at {Plate(part, height)} leaves the panel {panel}"));
    }

    [Fact]
    public void EveryLabelReadsAtHalfSize()
    {
        using var flow = new FlowWorld();
        flow.BuildLevel();
        var finish = flow.World.Resources.Instantiate(HudPaths.Finish)!;
        var tip = flow.World.Resources.Instantiate(HudPaths.CashTip)!;

        // Inactive labels are included, since many parts of the HUD stay hidden until play calls
        // for them.
        var labels = new[] { flow.Hud.SceneObject, finish, tip }.SelectMany(root => root.GetComponentsInChildren<Text>(includeInactive: true)).ToList();

        Assert.NotEmpty(labels);
        // A size of 34 still gives 17 when the screen is drawn at half size.
        Assert.All(labels, label => Assert.True(label.FontSize >= 34f, $"{label.SceneObject.Name}: {label.FontSize}"));
    }

    // Light labels stand on pastel plates; each carries a ring dark enough to read at 3:1 or better.
    [Fact]
    public void EveryLightLabelHasARingItReadsAgainst()
    {
        using var flow = new FlowWorld();
        flow.BuildLevel();
        var finish = flow.World.Resources.Instantiate(HudPaths.Finish)!;
        var tip = flow.World.Resources.Instantiate(HudPaths.CashTip)!;

        // A luminance above 0.5 counts as light; for a plain grey that means channels of about
        // 0.74 and up.
        var light = new[] { flow.Hud.SceneObject, finish, tip }.SelectMany(root => root.GetComponentsInChildren<Text>(includeInactive: true))
            .Where(label => Luminance(label.Color) > 0.5f).ToList();

        // Assert.All passes on an empty list, so a title known to be light is looked for first.
        Assert.Contains(light, label => label.Value == "LEVEL COMPLETE!");
        // For a pure white label, 3:1 means a ring luminance of at most 1.05 / 3 - 0.05 = 0.3.
        Assert.All(light, label => Assert.True(label.OutlineWidth > 0f && Contrast(label.Color, label.OutlineColor) >= 3f, $"{label.SceneObject.Name}: ring {label.OutlineWidth} at {Contrast(label.Color, label.OutlineColor):F2}:1"));
    }

    /// <summary>
    /// Relative luminance from 0 for black to 1 for white, as the three weights add up to 1.
    /// Channels are expected in 0 to 1, and alpha is ignored.
    /// </summary>
    private static float Luminance(System.Numerics.Vector4 color)
    {
        // Undoes the sRGB curve; the straight piece near black takes over where the power formula
        // does not apply.
        static float Linear(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Linear(color.X)) + (0.7152f * Linear(color.Y)) + (0.0722f * Linear(color.Z));
    }

    /// <summary>
    /// The lighter colour goes on top, so the order of the arguments does not matter. Black and
    /// white give 1.05 / 0.05 = 21, and equal colours give 1.
    /// </summary>
    private static float Contrast(System.Numerics.Vector4 a, System.Numerics.Vector4 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Sets X at once, without a slide, and leaves Y and Z as the layout placed them.
    /// </summary>
    private static void HudMotionShowSkip(GameHud hud) =>
        hud.next_rv!.Transform.LocalPosition = hud.next_rv.Transform.LocalPosition with { X = -80f };

    private static SceneObject Track(GameHud hud) => Utils.FindGameobjectByName(hud.progressbar!.SceneObject, "track")!;

    // The visible plate of a drawn control: its rect less the shadow room, in screen pixels.
    private static RectangleF Plate(SceneObject part, int screenHeight)
    {
        var rect = part.GetComponent<UiRect>()!.ScreenRect;
        // The margin is in design units, so it is scaled by the window's height: a window twice as
        // tall loses twice as many pixels on each side.
        var room = ShadowRoom * screenHeight / Canvas.DesignHeight;
        rect.Inflate(-room, -room);
        return rect;
    }
}
