namespace Vorlane.ContentGen.Looks;

/// <summary>The family of colours and prints a kind is dressed in.</summary>
public enum Theme
{
    Pastel,
    Princess,
    Baby,
    Denim,
    Jewel,
    Money,
    Cosmetic,
    Linen,
}
