/*
 * Animates two chapters stacked on the same stage: bonus level cards, then skins. Build creates
 * both at once, leaves the skins at alpha 0 and starts the cards moving. The overlay then calls
 * Advance with the elapsed time on each refresh, and the first call at or past half the length
 * cross-fades to the skins. The tweens run by themselves; Advance only decides when to switch, and
 * there is no way back to the first chapter.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Services.Ads;

/// <summary>
/// The in-house promotion the video shows: first the bonus levels (the mannequin, the lipsticks, the bonus
/// wardrobes) slide in on cards, then the skins pop up in their colours and patterns, with glints around them.
/// Everything moves by tweens on real time.
/// </summary>
internal sealed class RewardedVideoPromo
{
    private const float FadeSeconds = 0.35f;

    private readonly CanvasGroup bonusLevels;
    private readonly CanvasGroup skins;
    private readonly List<Transform> cards;
    private readonly List<Transform> dresses;
    private readonly List<Transform> glints;
    private bool skinsShown;

    private RewardedVideoPromo(CanvasGroup bonusLevels, List<Transform> cards, CanvasGroup skins, List<Transform> dresses, List<Transform> glints)
    {
        this.bonusLevels = bonusLevels;
        this.cards = cards;
        this.skins = skins;
        this.dresses = dresses;
        this.glints = glints;
    }

    /// <summary>Which part is showing: the bonus levels first, the skins from half way.</summary>
    public bool IsShowingSkins => skinsShown;

    public static RewardedVideoPromo Build(UiRect stage)
    {
        var levelsGroup = Chapter(stage, "BonusLevels", "<b>BONUS LEVELS</b>", "A surprise level waits between the levels");
        var cards = new List<Transform>
        {
            Card(levelsGroup, -330f, PromoArt.Mannequin(), PromoPalette.Rose, "Dress the\nmannequin"),
            Card(levelsGroup, 0f, PromoArt.Lipstick(), PromoPalette.Berry, "Sort the\nlipsticks"),
            Card(levelsGroup, 330f, PromoArt.Wardrobe(), PromoPalette.Sky, "Secret\nwardrobes"),
        };

        var skinsGroup = Chapter(stage, "Skins", "<b>NEW SKINS</b>", "Give every item your own colours");
        // Hides the whole chapter through its group until PlaySkins fades it in, so its dresses
        // and glints can be built in advance.
        skinsGroup.Alpha = 0f;
        var disc = UiFactory.Image("Disc", skinsGroup, new Vector2(0f, 20f), new Vector2(860f, 860f), PromoArt.Circle(), new Vector4(1f, 1f, 1f, 0.55f));
        var dressColours = new[] { PromoPalette.Rose, PromoPalette.Mint, PromoPalette.Butter, PromoPalette.Sky, PromoPalette.Lavender };
        var dresses = new List<Transform>();
        for (var i = 0; i < dressColours.Length; i++)
        {
            // Spreads the five dresses over a circle of radius 270, 72 degrees apart, starting at
            // the top: the first is at (0, 270), the second at about (-257, 83).
            var angle = (MathF.PI / 2f) + (i * 2f * MathF.PI / dressColours.Length);
            var place = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 270f;
            var sprite = i % 2 == 1 ? PromoArt.StripedDress() : PromoArt.Dress();
            dresses.Add(UiFactory.Image($"Skin{i + 1}", disc, place, new Vector2(230f, 230f), sprite, dressColours[i]).Transform);
        }

        // The hero is added last, so it is also the last to pop up, 0.15 + 5 × 0.12 = 0.75 s after
        // the switch begins.
        dresses.Add(UiFactory.Image("Hero", disc, Vector2.Zero, new Vector2(300f, 300f), PromoArt.Dress(), PromoPalette.Peach).Transform);
        var glints = new List<Transform>();
        Vector2[] glintPlaces = [new(-380f, 380f), new(390f, 300f), new(-420f, -260f), new(360f, -380f), new(0f, 470f), new(-60f, -470f)];
        foreach (var place in glintPlaces)
        {
            // The offset of 20 matches the disc's position, so glintPlaces are measured from the
            // disc's centre.
            glints.Add(UiFactory.Image("Glint", skinsGroup, place + new Vector2(0f, 20f), new Vector2(90f, 90f), PromoArt.Sparkle(), PromoPalette.White).Transform);
        }

        var promo = new RewardedVideoPromo(levelsGroup, cards, skinsGroup, dresses, glints);
        promo.PlayBonusLevels();
        return promo;
    }

    public void Advance(float elapsed, float seconds)
    {
        // A 6 s video switches at the first call with 3 s or more elapsed; a length of 0 switches
        // on the first call.
        if (!skinsShown && elapsed >= seconds / 2f)
        {
            skinsShown = true;
            PlaySkins();
        }
    }

    private static CanvasGroup Chapter(UiRect stage, string name, string headline, string subline)
    {
        var root = UiFactory.Stretched(name, stage);
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // PlayHeadline finds this label by the name "Headline"; if the names differed it would
        // skip the animation and leave the title unseen at scale zero.
        var title = UiFactory.Label("Headline", root, new Vector2(0f, 640f), new Vector2(1000f, 140f), headline, 110f, PromoPalette.Berry);
        UiFactory.Label("Subline", root, new Vector2(0f, 530f), new Vector2(960f, 70f), subline, 44f, PromoPalette.Ink);
        title.Transform.LocalScale = Vector3.Zero;
        return group;
    }

    private static Transform Card(CanvasGroup chapter, float x, Sprite icon, Vector4 tint, string caption)
    {
        var card = UiFactory.Image("Card", chapter, new Vector2(x, 20f), new Vector2(300f, 440f), PromoArt.Panel(300, 440, 40), PromoPalette.White);
        UiFactory.Image("Icon", card, new Vector2(0f, 60f), new Vector2(230f, 230f), icon, tint);
        UiFactory.Label("Caption", card, new Vector2(0f, -140f), new Vector2(280f, 120f), caption, 38f, PromoPalette.Ink);
        return card.Transform;
    }

    private static void PlayHeadline(CanvasGroup chapter)
    {
        var headline = chapter.Transform.Find("Headline");
        if (headline is not null)
        {
            Tweens.For(chapter.World).Kill(headline);
            headline.LocalScale = Vector3.Zero;
            headline.DoScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }

    private void PlayBonusLevels()
    {
        PlayHeadline(bonusLevels);
        for (var i = 0; i < cards.Count; i++)
        {
            // Copied to a local because the callback runs after the loop, when i has already
            // reached cards.Count.
            var card = cards[i];
            card.LocalPosition = new Vector3(0f, -1500f, 0f);
            // Delays of 0.2, 0.38 and 0.56 s bring the cards in one by one; the last lands after
            // 1.26 s. The bobbing starts in OnComplete so that the two moves do not drive the same
            // height at once.
            card.DoLocalMoveY(0f, 0.7f).SetEase(Ease.OutBack).SetDelay(0.2f + (i * 0.18f)).SetUpdate(true)
                .OnComplete(() => card.DoLocalMoveY(18f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
        }
    }

    private void PlaySkins()
    {
        var world = skins.World;
        Tweens.To(world, () => bonusLevels.Alpha, value => bonusLevels.Alpha = value, 0f, FadeSeconds).SetTarget(bonusLevels).SetUpdate(true);
        Tweens.To(world, () => skins.Alpha, value => skins.Alpha = value, 1f, FadeSeconds).SetTarget(skins).SetUpdate(true);
        PlayHeadline(skins);
        for (var i = 0; i < dresses.Count; i++)
        {
            var dress = dresses[i];
            // Shrunk at once because the tween waits for its delay; otherwise the dress would show
            // at full size while the chapter fades in.
            dress.LocalScale = Vector3.Zero;
            dress.DoScale(Vector3.One, 0.45f).SetEase(Ease.OutBack).SetDelay(0.15f + (i * 0.12f)).SetUpdate(true)
                .OnComplete(() => dress.DoLocalRotate(new Vector3(0f, 0f, 8f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
        }

        for (var i = 0; i < glints.Count; i++)
        {
            var glint = glints[i];
            glint.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            // Each glint starts 0.15 s after the one before, so they pulse out of step rather than
            // together.
            glint.DoScale(new Vector3(1.1f, 1.1f, 1f), 0.5f).SetEase(Ease.InOutSine).SetDelay(i * 0.15f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
    }
}
