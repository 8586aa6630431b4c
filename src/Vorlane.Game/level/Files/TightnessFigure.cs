using System.Globalization;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// How forgiving a level is to a player who fills it in no particular order: of <see cref="Runs"/> seeded random
/// orders, how many placed everything, and which order was the first to do so (0 when none did up to <see cref="Cap"/>).
/// </summary>
public sealed record TightnessFigure(int Runs, int Fits, int FirstFit, int Cap)
{
    /// <summary>The first order that placed everything, or "&gt;cap" when none did.</summary>
    public string FirstFitText => FirstFit > 0 ? FirstFit.ToString(CultureInfo.InvariantCulture) : ">" + Cap.ToString(CultureInfo.InvariantCulture);

    public string FitsText => string.Create(CultureInfo.InvariantCulture, $"{Fits}/{Runs}");
}
