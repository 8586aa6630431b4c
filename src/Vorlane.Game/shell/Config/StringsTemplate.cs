/*
 * Keeps a small set of localised texts built in code, one record per key with a field per
 * language. The first call to Dic or Tem builds the dictionary and stores it in the current
 * world's run state; later calls in that world reuse it. Callers get the whole record and pick the
 * language field themselves.
 */
namespace Vorlane.Game.Shell.Config;

/// <summary>The built-in localised texts: one text per language; "|||" separates alternatives within a cell.</summary>
public sealed class StringsTemplate
{
    public string key = string.Empty;
    public string text_zh = string.Empty;
    /// <summary>
    /// Build fills only this and text_zh; the other languages stay empty, so a reader of those
    /// fields has to cope with empty text.
    /// </summary>
    public string text_en = string.Empty;
    public string text_jp = string.Empty;
    public string text_kr = string.Empty;
    public string text_fr = string.Empty;
    public string text_de = string.Empty;
    public string text_ru = string.Empty;
    public string text_es = string.Empty;
    public string text_pt = string.Empty;
    public string text_ar = string.Empty;
    public string text_cht = string.Empty;

    private static Dictionary<string, StringsTemplate>? rows
    {
        get => Run.rows;
        set => Run.rows = value;
    }

    /// <summary>Whether the rows have been built this run.</summary>
    public static bool IsBuilt => rows is not null;

    /// <summary>
    /// Joins the parts into one key and returns null when no row has it.
    /// </summary>
    public static StringsTemplate? Tem(params object[] keys) => Dic().GetValueOrDefault(BuiltInKey.Join(keys));

    /// <summary>
    /// Hands out the stored dictionary itself, not a copy, so a change made by a caller is seen by
    /// later lookups.
    /// </summary>
    public static Dictionary<string, StringsTemplate> Dic() => rows ??= Build();

    private static Dictionary<string, StringsTemplate> Build()
    {
        var built = new Dictionary<string, StringsTemplate>(StringComparer.Ordinal);
        Add(built, "nextday",
            "A brand new day with brand new challenges!😄 What are you waiting for?😄|||Hey mate!😄 Come have some fun now!😄|||What a busy day!😄 Come on play and relax now!😄",
            "新的一天，新的挑战！😄你还在等待什么？😄 |||朋友😄，来游戏中获得乐趣吧！😄|||繁忙的一天结束了😄，来游戏放松一下吧！😄");
        Add(built, "thirdday", "Hey mate!😄 Come have some fun now!😄", "朋友😄，来游戏中获得乐趣吧！😄");
        Add(built, "fourthday", "What a busy day!😄 Come on play and relax now!😄", "繁忙的一天结束了😄，来游戏放松一下吧！😄");
        return built;
    }

    /// <summary>
    /// English comes before Chinese here, the reverse of the field order; both are strings, so
    /// swapped arguments would still compile.
    /// </summary>
    private static void Add(Dictionary<string, StringsTemplate> table, string key, string english, string chinese) =>
        table.Add(key, new StringsTemplate { key = key, text_en = english, text_zh = chinese });

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public Dictionary<string, StringsTemplate>? rows;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
