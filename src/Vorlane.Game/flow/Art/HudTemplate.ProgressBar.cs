/*
 * Builds the progress bar's objects and hands the moving parts to the GameHud: the bar itself, the
 * mask, the knob, its particles and the stars. AddProgressBar sets only the starting state, with
 * the bar slid out and the fill hidden. Children are added back to front, so the knob covers the
 * fill and the stars cover the knob.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Effects;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow.Art;

// The vertical bar on the left edge: track, masked fill, knob with its sparkles, three stars.
internal static partial class HudTemplate
{
    private static void AddProgressBar(SceneObject root, GameHud hud)
    {
        var barBottom = new Vector2(0.5f, 0f);
        // The pivot is the bar's foot, so dropping it half the bar's height below the left anchor
        // centres the bar vertically.
        var bar = ArtUi.Group(root, "progressbar", Left, new Vector2(0f, -GameManager.BarHeight / 2f), new Vector2(64f, GameManager.BarHeight), barBottom);
        bar.Transform.LocalPosition = new Vector3(ProgressBar.HiddenX, 0f, 0f);
        hud.progressbar = bar.Transform;

        ArtUi.Picture(bar, "track", HudArt.BarTrack, Bottom, new Vector2(0f, -28f), pivot: barBottom);
        var maskObject = ArtUi.Group(bar, "mask", Bottom, Vector2.Zero, new Vector2(44f, GameManager.BarHeight), barBottom);
        hud.mask = maskObject.AddComponent<RectMask>();
        // Padding equal to the mask's full height leaves no opening, so the bar starts empty. Less
        // padding uncovers the fill without scaling its picture.
        hud.mask.Padding = new Vector4(0f, 0f, 0f, GameManager.BarHeight);
        ArtUi.Picture(maskObject, "fill", HudArt.BarFill, Bottom, Vector2.Zero, pivot: barBottom);

        var arrow = ArtUi.Picture(bar, "arrow", HudArt.BarKnob, Bottom, Vector2.Zero);
        hud.arrow = arrow.Transform;
        hud.par = Sparkles(arrow.SceneObject);

        // Under the art's native 96, so the stars stay wholly off screen while the bar waits slid out.
        var starSize = new Vector2(80f, 80f);
        // The three stars start at the same point at the bar's foot; their spacing along the bar
        // is not set here.
        hud.star1 = ArtUi.Picture(bar, "star1", HudPaths.StarDark, Bottom, Vector2.Zero, starSize);
        hud.star2 = ArtUi.Picture(bar, "star2", HudPaths.StarDark, Bottom, Vector2.Zero, starSize);
        hud.star3 = ArtUi.Picture(bar, "star3", HudPaths.StarDark, Bottom, Vector2.Zero, starSize);
    }

    private static UiParticles Sparkles(SceneObject parent)
    {
        // Hung under the knob, so the sparkles' source travels with it.
        var effect = ArtUi.Group(parent, "par", ArtUi.Center, Vector2.Zero, new Vector2(10f, 10f));
        var particles = effect.AddComponent<UiParticles>();
        particles.sprites.Add(HudArt.Book.Get(EffectArt.Sparkle));
        particles.colors = [Vector4.One, Shell.Painter.Rgb(0xFFE38A), Shell.Painter.Rgb(0xFFC2D3)];
        particles.count = 6;
        particles.emitSeconds = 0f;
        particles.minSpeed = 120f;
        particles.maxSpeed = 260f;
        particles.minSize = 22f;
        particles.maxSize = 36f;
        particles.lifetime = 0.5f;
        // UI y grows upward, so this pulls down: over the 0.5 second lifetime a sparkle ends 37.5
        // units lower than it would without it.
        particles.gravity = new Vector2(0f, -300f);
        return particles;
    }
}
