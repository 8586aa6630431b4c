/*
 * Builds ready-made scene objects for the low-cash tip and the particle effects, filling in their
 * components and handing back the root. Money and Standby both start from the small named root
 * that Effect makes: Money adds a coin emitter and a force field to it, while Standby takes its
 * emitter from Confetti and then changes some of the settings. The pictures are looked up in
 * HudArt.Book by key, so the book needs those keys before a template is built.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Effects;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow.Art;

/// <summary>The low-cash tip and the money, celebration and confetti effects.</summary>
internal static class PopupTemplates
{
    public static SceneObject CashTip(World world)
    {
        var root = new SceneObject(world, "CashTip");
        var rect = root.AddComponent<UiRect>();
        // The pivot sits four fifths along the top edge, so with a width of 400 the bubble reaches
        // 320 to the left and 80 to the right of its position, hangs below it, and grows out of
        // that point when scaled.
        rect.Pivot = new Vector2(0.8f, 1f);
        rect.SizeDelta = new Vector2(400f, 150f);
        var bubble = root.AddComponent<Image>();
        bubble.Sprite = HudArt.Book.Get(HudArt.TipBubble);
        root.AddComponent<UGUIEvent>();
        ArtUi.Label(root, "text", "Not enough cash!", 40f, Vector4.One, new Vector2(0f, -10f), new Vector2(360f, 70f));
        // Zero scale keeps the tip out of sight until its scale is raised.
        root.Transform.LocalScale = Vector3.Zero;
        return root;
    }

    /// <summary>Coins burst from the middle and are pulled into the field "fengcang", which the pay-out puts on the cash bar.</summary>
    public static SceneObject Money(World world, bool second)
    {
        var root = Effect(world, HudPaths.MoneyEffect + (second ? "2" : string.Empty));
        var coins = root.AddComponent<UiParticles>();
        coins.sprites.Add(HudArt.Book.Get(EffectArt.Coin));
        if (second)
        {
            coins.sprites.Add(HudArt.Book.Get(EffectArt.Sparkle));
        }

        // The plain effect is shown at double size, so its numbers are halved to fly the same on screen.
        var unit = second ? 1f : 0.5f;
        coins.count = second ? 16 : 20;
        coins.emitSeconds = 0.2f;
        // For the plain effect 500 becomes 250, which double size shows as 500 again. Times and
        // drag are not multiplied by the unit, since display size does not alter them.
        coins.minSpeed = 500f * unit;
        coins.maxSpeed = 1000f * unit;
        coins.minSize = 52f * unit;
        coins.maxSize = 72f * unit;
        coins.drag = 3f;
        coins.gravity = Vector2.Zero;
        coins.freeFlight = 0.25f;
        coins.pullSpeed = 1900f * unit;
        coins.lifetime = 4f;
        coins.destroyWhenDone = true;
        var field = ArtUi.Group(root, HudPaths.MoneyField, ArtUi.Center, Vector2.Zero, new Vector2(10f, 10f));
        field.AddComponent<ForceField>().radius = 40f * unit;
        return root;
    }

    /// <summary>Confetti that bursts and falls where the level is celebrated.</summary>
    public static SceneObject Standby(World world)
    {
        var root = Effect(world, HudPaths.StandbyEffect);
        var confetti = Confetti(root);
        // Set after Confetti returns, because that method writes its own count of 36.
        confetti.count = 48;
        confetti.playOnStart = true;
        confetti.destroyWhenDone = true;
        return root;
    }

    public static UiParticles Confetti(SceneObject root)
    {
        var confetti = root.AddComponent<UiParticles>();
        foreach (var path in EffectArt.Confetti)
        {
            confetti.sprites.Add(HudArt.Book.Get(path));
        }

        confetti.colors = [Swatch.Pink.Bottom, Swatch.Mint.Bottom, Swatch.Lavender.Bottom, Swatch.Peach.Bottom, Swatch.Sky.Bottom, Swatch.Gold.Top];
        confetti.count = 36;
        confetti.emitSeconds = 0.15f;
        confetti.minSpeed = 600f;
        confetti.maxSpeed = 1300f;
        confetti.minSize = 20f;
        confetti.maxSize = 32f;
        confetti.gravity = new Vector2(0f, -1400f);
        confetti.drag = 1.2f;
        confetti.lifetime = 1.8f;
        return confetti;
    }

    private static SceneObject Effect(World world, string path)
    {
        // Keeps what follows the last slash, so "a/b2" gives "b2". Without a slash LastIndexOf
        // returns -1, the slice starts at 0 and the whole path becomes the name.
        var root = new SceneObject(world, path[(path.LastIndexOf('/') + 1)..]);
        root.AddComponent<UiRect>().SizeDelta = new Vector2(10f, 10f);
        return root;
    }
}
