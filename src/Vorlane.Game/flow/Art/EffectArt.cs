/*
 * Paints the effect pictures in code and adds them to the book it is handed. HudArt passes its own
 * book while building it, so these pictures are looked up there by the keys below.
 */
using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The small pictures the effects throw: coins, sparkles and confetti.</summary>
internal static class EffectArt
{
    public const string Coin = "UI/Effects/coin";
    public const string Sparkle = "UI/Effects/sparkle";
    public const string ConfettiRound = "UI/Effects/confetti_round";
    public const string ConfettiStrip = "UI/Effects/confetti_strip";
    public const string ConfettiStar = "UI/Effects/confetti_star";

    /// <summary>
    /// Each key listed here needs a matching Add below, or a lookup in the book has no picture for
    /// it.
    /// </summary>
    public static readonly string[] Confetti = [ConfettiRound, ConfettiStrip, ConfettiStar];

    public static void AddTo(ArtBook book)
    {
        book.Add(Coin, 64, 64, p => ArtKit.Coin(p, new Vector2(32f, 31f), 27f));
        // The soft glow goes down first at 35% opacity so the four-pointed star stays crisp on
        // top.
        book.Add(Sparkle, 48, 48, p =>
        {
            var c = new Vector2(24f);
            p.Fill(Painter.Circle(c, 16f), new Vector4(1f, 1f, 1f, 0.35f), softness: 10f);
            p.Fill(ArtShapes.Star(c, 20f, 5f, 4), Vector4.One);
        });
        book.Add(ConfettiRound, 28, 28, p => p.Fill(Painter.Circle(new Vector2(14f), 11f), Vector4.One));
        book.Add(ConfettiStrip, 28, 28, p => p.Fill(Painter.RoundedBox(new Vector2(14f), new Vector2(6f, 12f), 3f), Vector4.One));
        book.Add(ConfettiStar, 28, 28, p => p.Fill(ArtShapes.Star(new Vector2(14f, 15f), 13f, 6f, round: 1.5f), Vector4.One));
    }
}
