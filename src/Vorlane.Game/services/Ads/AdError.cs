namespace Vorlane.Game.Services.Ads;

/// <summary>Why a load or a display failed; the message carries the code as text, as the game expects it.</summary>
public sealed record AdError(int Code, string Message)
{
    public static AdError Of(int code) => new(code, code.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
