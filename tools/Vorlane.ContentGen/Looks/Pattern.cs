namespace Vorlane.ContentGen.Looks;

/// <summary>The prints a variant can wear, so that colour is never the only thing telling variants apart.</summary>
public enum Pattern
{
    Plain,
    Stripes,
    Pinstripes,
    Dots,
    SmallDots,
    Checks,
    Gingham,
    Plaid,
    Hearts,
    Stars,
    Flowers,
    Zigzag,
    Argyle,
    Waves,
    Sparkle,
    Lace,
    Diagonal,
    Spots,
    Bands,
    Twill,
    Scales,
    Rings,
    Clouds,
    Knit,
}
