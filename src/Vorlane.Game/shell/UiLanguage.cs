namespace Vorlane.Game.Shell;

/// <summary>
/// The UI language: the system languages plus the plain <see cref="Chinese"/> that simplified Chinese
/// becomes. The lower-case name of a value is the language key of the tables ("english", "chinese", ...).
/// </summary>
public enum UiLanguage
{
    Unknown,
    Arabic,
    Bulgarian,
    Catalan,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Czech,
    Danish,
    Dutch,
    English,
    Finnish,
    French,
    German,
    Greek,
    Hebrew,
    Hindi,
    Hungarian,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Norwegian,
    Polish,
    Portuguese,
    Romanian,
    Russian,
    Slovak,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
}
