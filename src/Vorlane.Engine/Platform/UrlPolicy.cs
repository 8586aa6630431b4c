using System.Diagnostics.CodeAnalysis;

namespace Vorlane.Engine.Platform;

/// <summary>Decides which addresses the game may hand to the system's opener: web pages and mail only.</summary>
public static class UrlPolicy
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static bool IsAllowed(string? address) => TryAccept(address, out _, out _);

    /// <summary>Accepts an absolute http, https or mailto address and gives its normalised form to pass on.</summary>
    public static bool TryAccept(string? address, [NotNullWhen(true)] out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "the address is empty";
            return false;
        }

        // Whitespace and control characters have no place in an address and only help to smuggle arguments.
        if (address.Any(character => char.IsWhiteSpace(character) || char.IsControl(character)))
        {
            reason = "the address contains spaces or control characters";
            return false;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            reason = "it is not an absolute address";
            return false;
        }

        if (!AllowedSchemes.Contains(parsed.Scheme))
        {
            reason = $"the scheme \"{parsed.Scheme}\" is not allowed";
            return false;
        }

        var hasTarget = parsed.Scheme == Uri.UriSchemeMailto
            ? parsed.AbsoluteUri.Length > Uri.UriSchemeMailto.Length + 1
            : parsed.Host.Length > 0;
        if (!hasTarget)
        {
            reason = "the address names no host or recipient";
            return false;
        }

        uri = parsed;
        reason = "";
        return true;
    }
}
