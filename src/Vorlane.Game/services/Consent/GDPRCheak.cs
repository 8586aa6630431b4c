using System.Collections;
using System.Text;
using System.Text.Json;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Web;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Services.Consent;

/// <summary>
/// The developers' check of the consent pages' links against the list a server on their own network gives: it logs
/// every link the pages lack and every link they still carry that the server no longer lists. Only a scene that
/// places it runs it; the game places it nowhere.
/// </summary>
public sealed class GDPRCheak : Behaviour
{
    public const string Platform = "android";
    public const string LinkStart = "link=";
    public const string LinkEnd = "</link>";

    /// <summary>The endpoint, up to the platform word.</summary>
    public string URL = "http://127.0.0.1/ad_sdk/ad/info/client?platform=";

    /// <summary>Every link the server lists, one after another.</summary>
    public string serverLink = string.Empty;

    public JsonElement list;

    public static void Create()
    {
    }

    protected override void Start()
    {
        URL += Platform;
        StartRoutine(Fetch());
    }

    private IEnumerator Fetch()
    {
        using var request = UrlRequest.Get(URL);
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Error is { } error)
        {
            World.Log.Error("url : " + URL + " ------------Post error is :" + error);
            yield break;
        }

        Check(Encoding.UTF8.GetString(request.Bytes));
    }

    /// <summary>Compares the server's answer with the pages' own text, both ways.</summary>
    public void Check(string body)
    {
        var log = World.Log;
        log.Info(body);
        string code;
        string message;
        try
        {
            using var answer = JsonDocument.Parse(body);
            var root = answer.RootElement;
            code = Field(root, "code");
            message = Field(root, "message");
            list = root.TryGetProperty("data", out var data) ? data.Clone() : default;
        }
        catch (JsonException problem)
        {
            log.Error("code : ,message : " + problem.Message);
            return;
        }

        if (code != "200" || message != "SUCCESS")
        {
            log.Error("code : " + code + ",message : " + message);
            return;
        }

        var local = (GDPRTemplate.Tem("@1017")?.text ?? string.Empty) + (GDPRTemplate.Tem("@1025")?.text ?? string.Empty);
        var server = new StringBuilder();
        if (list.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in list.EnumerateArray())
            {
                var url = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("url", out var value) && value.ValueKind == JsonValueKind.String
                    ? value.GetString()!.Trim()
                    : string.Empty;
                server.Append(url);
                if (!local.Contains(url, StringComparison.Ordinal))
                {
                    log.Info("<color=red>GDPR缺少链接:" + url + "</color>");
                }
            }
        }

        serverLink = server.ToString();
        foreach (var link in LocalLinks(local))
        {
            if (!serverLink.Contains(link, StringComparison.Ordinal))
            {
                log.Info("<color=red>GDPR本地未删除链接:" + link + "</color>");
            }
        }

        log.Info("<color=red>GDPR链接检测完毕!</color>");
    }

    /// <summary>The links of a rich text, trimmed and without one trailing slash.</summary>
    public static List<string> LocalLinks(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var links = new List<string>();
        var rest = text;
        while (true)
        {
            var start = rest.IndexOf(LinkStart, StringComparison.Ordinal);
            var end = rest.IndexOf(LinkEnd, StringComparison.Ordinal);
            if (start < 0 || end < 0 || end < start)
            {
                return links;
            }

            var inner = rest[(start + LinkStart.Length)..end];
            var close = inner.IndexOf('>', StringComparison.Ordinal);
            var link = (close >= 0 ? inner[..close] : inner).Trim().Trim('"');
            if (link.EndsWith('/'))
            {
                link = link[..^1];
            }

            links.Add(link);
            // Past this pair, so the next search finds the next one.
            rest = rest[(end + LinkEnd.Length)..];
        }
    }

    private static string Field(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) ? value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : value.GetRawText() : string.Empty;
}
