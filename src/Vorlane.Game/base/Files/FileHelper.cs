using System.Diagnostics.CodeAnalysis;
using System.Text;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Base.Web;

namespace Vorlane.Game.Base.Files;

/// <summary>Reads the text files that ship in the game's read-only data folder, or any file or address the program names.</summary>
public static class FileHelper
{
    private static readonly TimeSpan DefaultPackedReadTimeout = TimeSpan.FromSeconds(10);

    private static string? contentRoot
    {
        get => Run.contentRoot;
        set => Run.contentRoot = value;
    }

    /// <summary>The shipped data folder: "content" next to the executable unless set otherwise (null sets it back).</summary>
    [AllowNull]
    public static string ContentRoot
    {
        get => contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => contentRoot = value;
    }

    /// <summary>How long a read of an address may block the frame before it gives up with empty text.</summary>
    internal static TimeSpan PackedReadTimeout
    {
        get => Run.PackedReadTimeout;
        set => Run.PackedReadTimeout = value;
    }

    internal static Func<string, UrlRequest> OpenRequest
    {
        get => Run.OpenRequest;
        set => Run.OpenRequest = value;
    }

    public static string ReadStreamingAssetsFileAllText(string path)
    {
        var full = ResolveContentPath(path);
        if (full is null)
        {
            World.Current.Log.For("base").Error("path leaves the content folder: " + path);
            return string.Empty;
        }

        return ReadFileAllText(full);
    }

    public static string ReadFileAllText(string fullPath) => ReadFileAllText(fullPath, Encoding.UTF8);

    /// <summary>Reads a file or an address as text; never throws, answering empty text when there is nothing to read.</summary>
    public static string ReadFileAllText(string fullPath, Encoding encoding)
    {
        if (fullPath.Contains("://", StringComparison.Ordinal))
        {
            return ReadAddress(fullPath, encoding);
        }

        try
        {
            if (File.Exists(fullPath))
            {
                return File.ReadAllText(fullPath, encoding);
            }
        }
        catch (Exception readError) when (readError is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            World.Current.Log.For("base").Error("File could not be read at: " + fullPath + ": " + readError.Message);
            return string.Empty;
        }

        World.Current.Log.For("base").Error("File not exist at: " + fullPath);
        return string.Empty;
    }

    /// <summary>The content folder joined with a relative path, or null when the path is absolute or climbs out of the folder.</summary>
    public static string? ResolveContentPath(string? relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || relativePath.Contains("://", StringComparison.Ordinal) || Path.IsPathRooted(relativePath))
        {
            return null;
        }

        var root = ContentRoot;
        if (root.Contains("://", StringComparison.Ordinal))
        {
            var normalised = NormaliseSegments(relativePath);
            return normalised is null ? null : root.TrimEnd('/') + "/" + normalised;
        }

        var rootFull = Path.GetFullPath(root);
        if (!Path.EndsInDirectorySeparator(rootFull))
        {
            rootFull += Path.DirectorySeparatorChar;
        }

        var full = Path.GetFullPath(Path.Combine(rootFull, relativePath));
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return full.StartsWith(rootFull, comparison) && full.Length > rootFull.Length ? full : null;
    }

    private static string ReadAddress(string address, Encoding encoding)
    {
        var request = OpenRequest(address);
        try
        {
            if (!request.Wait(PackedReadTimeout))
            {
                World.Current.Log.For("base").Error("File read timed out at: " + address);
                return string.Empty;
            }

            if (request.Error is { } error)
            {
                World.Current.Log.For("base").Error(error);
                return string.Empty;
            }

            return Decode(request.Bytes, encoding);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static string Decode(byte[] bytes, Encoding encoding)
    {
        var preamble = encoding.GetPreamble();
        var skip = preamble.Length > 0 && bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return encoding.GetString(bytes, skip, bytes.Length - skip);
    }

    // Addresses can not be checked against a folder on disk, so their path segments are checked instead.
    private static string? NormaliseSegments(string relativePath)
    {
        var kept = new List<string>();
        foreach (var segment in relativePath.Split('/', '\\'))
        {
            if (segment.Length == 0 || segment == ".")
            {
                continue;
            }

            if (segment == "..")
            {
                if (kept.Count == 0)
                {
                    return null;
                }

                kept.RemoveAt(kept.Count - 1);
                continue;
            }

            kept.Add(segment);
        }

        return kept.Count == 0 ? null : string.Join('/', kept);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public string? contentRoot;

        public TimeSpan PackedReadTimeout = DefaultPackedReadTimeout;

        public Func<string, UrlRequest> OpenRequest = UrlRequest.Get;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
