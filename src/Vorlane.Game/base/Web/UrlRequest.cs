using Vorlane.Game.Base.Files;

namespace Vorlane.Game.Base.Web;

/// <summary>
/// A read of one address the program names: a local file (a plain path, or "file://"), or an
/// http(s) address fetched in the background. Local reads finish at once. The bytes are only
/// ever handed back, never run.
/// </summary>
public sealed class UrlRequest : IDisposable
{
    private static readonly Lazy<HttpClient> Http = new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(30) });

    private readonly CancellationTokenSource? cancel;
    private readonly Task? pending;
    private byte[] bytes = [];
    private string? error;
    private volatile bool isDone;
    private bool disposed;

    private UrlRequest(string url) => Url = url;

    private UrlRequest(string url, Func<CancellationToken, Task<byte[]>> fetch)
        : this(url)
    {
        cancel = new CancellationTokenSource();
        pending = Complete(fetch(cancel.Token));
    }

    public string Url { get; }

    public bool IsDone => isDone;

    /// <summary>Why the request failed, or null when it succeeded (or is still running).</summary>
    public string? Error => isDone ? error : null;

    /// <summary>The received bytes; empty until done and after a failure.</summary>
    public byte[] Bytes => isDone ? bytes : [];

    /// <summary>Starts reading an address; a relative path is read from the content folder and may not leave it.</summary>
    public static UrlRequest Get(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            return Failed(address ?? string.Empty, "no address given");
        }

        var schemeEnd = address.IndexOf("://", StringComparison.Ordinal);
        if (schemeEnd < 0)
        {
            var file = Path.IsPathRooted(address) ? address : FileHelper.ResolveContentPath(address);
            return file is null ? Failed(address, "path leaves the content folder: " + address) : ReadLocal(address, file);
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return Failed(address, "malformed address: " + address);
        }

        if (uri.IsFile)
        {
            return ReadLocal(address, uri.LocalPath);
        }

        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        {
            return new UrlRequest(address, token => Http.Value.GetByteArrayAsync(uri, token));
        }

        return Failed(address, "unsupported address: " + address);
    }

    /// <summary>A request whose body arrives from a task; lets tests stand in for a slow network.</summary>
    internal static UrlRequest FromTask(string url, Task<byte[]> body) => new(url, _ => body);

    /// <summary>Blocks until the request is done; false when the time ran out first.</summary>
    public bool Wait(TimeSpan timeout) => isDone || pending is null || pending.Wait(timeout);

    public void Dispose()
    {
        if (cancel is null || disposed)
        {
            return;
        }

        disposed = true;
        if (pending is null || pending.IsCompleted)
        {
            cancel.Dispose();
            return;
        }

        // The running fetch may still check the token, so it is released once the fetch has ended.
        cancel.Cancel();
        pending.ContinueWith(static (_, state) => ((CancellationTokenSource)state!).Dispose(), cancel, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static UrlRequest ReadLocal(string address, string file)
    {
        var request = new UrlRequest(address);
        try
        {
            if (File.Exists(file))
            {
                request.bytes = File.ReadAllBytes(file);
            }
            else
            {
                request.error = "File not exist at: " + file;
            }
        }
        catch (Exception readError) when (readError is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            request.error = "cannot read " + file + ": " + readError.Message;
        }

        request.isDone = true;
        return request;
    }

    private static UrlRequest Failed(string address, string why)
    {
        var request = new UrlRequest(address) { error = why };
        request.isDone = true;
        return request;
    }

    private async Task Complete(Task<byte[]> body)
    {
        try
        {
            bytes = await body.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            error = "request cancelled or timed out: " + Url;
        }
        catch (Exception fetchError)
        {
            error = "request failed: " + Url + ": " + fetchError.Message;
        }

        isDone = true;
    }
}
