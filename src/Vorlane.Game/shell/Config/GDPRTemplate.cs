/*
 * Holds the consent texts as rows built in code and looks them up by key. The first lookup runs
 * Build, which fills one English dictionary; the result is kept in the current world's run state,
 * so a new world builds its own. Tem, Lis and Dic then pass that dictionary to TableLanguage,
 * which chooses the language and matches the keys.
 */
namespace Vorlane.Game.Shell.Config;

/// <summary>The built-in texts of the consent pages, keyed "@1001" to "@1025"; only English is filled.</summary>
public sealed class GDPRTemplate : IConfigRecord
{
    public const string PrivacyPolicyAddress = "https://vorlane.example/privacy";

    public const string PartnersPrivacyAddress = "https://vorlane.example/privacy/partners";

    public const string OtherPlatformPrivacyAddress = "https://vorlane.example/privacy/mobile";

    public string key = string.Empty;
    public string remark = string.Empty;
    public string text = string.Empty;

    /// <summary>
    /// Null until the first lookup. Nothing is held in a static field, so a reference kept from an
    /// earlier world is not the table that later lookups use.
    /// </summary>
    private static Dictionary<string, OrderedDictionary<string, GDPRTemplate>>? byLanguage
    {
        get => Run.byLanguage;
        set => Run.byLanguage = value;
    }

    /// <summary>Whether the rows have been built this run.</summary>
    public static bool IsBuilt => byLanguage is not null;

    string IConfigRecord.Key => key;

    /// <summary>
    /// Joins the parts with ":" and tries the custom, UI and English rows in turn, so a key absent
    /// from one language can still be found in the next. Returns null when none has it.
    /// </summary>
    public static GDPRTemplate? Tem(params string[] keys) => TableLanguage.Find(ByLanguage, TableLanguage.Join(keys));

    public static List<GDPRTemplate> Lis(params string[] keys) => TableLanguage.StartingWith(TableLanguage.Choose(ByLanguage), keys);

    /// <summary>The rows of the language chosen as for <see cref="Lis"/>.</summary>
    public static OrderedDictionary<string, GDPRTemplate>? Dic() => TableLanguage.Choose(ByLanguage);

    private static Dictionary<string, OrderedDictionary<string, GDPRTemplate>> ByLanguage => byLanguage ??= Build();

    private static Dictionary<string, OrderedDictionary<string, GDPRTemplate>> Build()
    {
        // Insertion order is kept because Lis and Dic hand the rows out in it. Adding a key twice
        // throws, which would make the first lookup fail.
        var rows = new OrderedDictionary<string, GDPRTemplate>(StringComparer.Ordinal);
        void Add(string key, string text) => rows.Add(key, new GDPRTemplate { key = key, text = text });

        Add("@1001", "Make <color=#ff5590>Vorlane</color> better and keep it free!");
        Add("@1002", "Welcome to Vorlane! With your consent, we will use your data to optimise the gameplay mechanics, "
            + "keep the game running smoothly on your device and show you advertising that is relevant to you. ");
        Add("@1003", "Awesome! I support that!");
        Add("@1004", "Manage Data Settings");
        Add("@1005", "How your data makes <color=#ff5590>Vorlane</color> better!");
        Add("@1006", "Thanks for learning more.\u00a0 Here’s what sharing your data will help us do:");
        Add("@1007", "Figure out which level(s) people can’t pass which can cause them to quit the application and then optimize those bad experiences out of the game.\u00a0");
        Add("@1008", "Allow us to fix bugs and problems that occur on people’s devices with ease");
        Add("@1009", "Deliver more relevant advertisements");
        Add("@1010", "Next");
        Add("@1011", "Here's the controls below to adjust which data we can utilize:");
        Add("@1012", "<       Analytics & Support");
        Add("@1013", "Vorlane Local Analytics, Vorlane Attribution");
        Add("@1014", "<       Advertising");
        Add("@1015", "Vorlane Local Rewarded Video Network");
        Add("@1016", "Here's a link to our partners' privacy policy:");
        // One row carries both links, separated by a line break.
        Add("@1017", Link(PrivacyPolicyAddress) + "\n" + Link(PartnersPrivacyAddress));
        Add("@1018", "Accept");
        Add("@1019", "Back");
        Add("@1020", "Without your consent we find it much harder to support the game: the causes of problems may go undiscovered, "
            + "and because our advertising partners pay less for advertisements that are not relevant, we will have to show more of them.");
        Add("@1021", "Let me update my settings");
        Add("@1022", "I understand.");
        Add("@1023", "You are limiting our ability to maintain the game. If you want to fix this issue, please tap here.");
        Add("@1024", Link(OtherPlatformPrivacyAddress));
        Add("@1025", string.Empty);
        return new Dictionary<string, OrderedDictionary<string, GDPRTemplate>>(StringComparer.Ordinal) { [UiLanguages.EnglishKey] = rows };
    }

    /// <summary>
    /// The address serves twice, as the link's id and as the text shown, so the two cannot differ.
    /// </summary>
    private static string Link(string address) => $"<link=\"{address}\">{address}</link>";

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public Dictionary<string, OrderedDictionary<string, GDPRTemplate>>? byLanguage;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
