using System.Text.RegularExpressions;
using PairAtlas.ContentService;
using PairAtlas.ContentService.Content;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Language;

/// <summary>
/// The demo service's Spanish: its interface labels, and what a text shown in Spanish may be: a Spanish label
/// (its numbered blanks filled), content, or no words at all. English label texts that Spanish changes are leaks.
/// </summary>
internal static class SpanishTexts
{
    private static readonly Lazy<ContentSnapshot> Content = new(() => ContentLoader.Load(ContentServiceOptions.DefaultDataFolder));

    public static LanguageContent Es => Content.Value.For("es");

    public static LanguageContent En => Content.Value.For("en");

    /// <summary>The Spanish labels by key.</summary>
    public static IReadOnlyDictionary<string, string> Labels { get; } =
        Es.Labels.ToDictionary(l => l.UserFriendlyCode!, l => l.Name!, StringComparer.Ordinal);

    /// <summary>The English text of every key whose Spanish differs: seen in Spanish, it is a text nobody translated.</summary>
    public static IReadOnlySet<string> EnglishLeaks { get; } = LabelKeys.All
        .Where(k => Labels.GetValueOrDefault(k) != LabelKeys.Default(k))
        .Select(LabelKeys.Default).Where(t => t.Any(char.IsLetter)).ToHashSet(StringComparer.Ordinal);

    /// <summary>The label answer of the demo service in Spanish.</summary>
    public static string LabelAnswer => Accounts.AccountAnswers.Labels([.. Es.Labels.Select(l => (l.UserFriendlyCode!, l.Name!))]);

    // Labels with blanks, and the two texts put together of a label and a name or a search in quotes.
    private static readonly Regex[] Patterns =
    [
        .. Labels.Values.Where(v => v.Contains("{0}", StringComparison.Ordinal))
            .Select(v => new Regex("^" + Regex.Replace(Regex.Escape(v), @"\\\{\d\}", ".+") + "$", RegexOptions.Singleline)),
        new Regex("^" + Regex.Escape(Labels[LabelKeys.NoPointMatches]) + " \u201c.*\u201d$"),
        new Regex("^\u201c.*\u201d " + Regex.Escape(Labels[LabelKeys.OtherModelOnly]) + "$"),
    ];

    // The app's name, the stand-in of a code chip that a row's point overwrites, and the content itself.
    private static readonly HashSet<string> ContentTexts =
    [
        "PairAtlas", "CODE",
        .. Es.Rows.SelectMany(r => typeof(Protocol.BioMagneticPoint).GetProperties().Where(p => p.PropertyType == typeof(string))
            .Select(p => ((string?)p.GetValue(r))?.Trim() ?? "")),
        .. Content.Value.Languages.Select(l => l.Name ?? ""),
    ];

    /// <summary>Whether a text shown in Spanish is a Spanish label, content, or has no letters.</summary>
    public static bool IsAccountedFor(string text)
    {
        var t = text.Trim();
        return !t.Any(char.IsLetter) || Labels.Values.Contains(t) || ContentTexts.Contains(t) || Patterns.Any(p => p.IsMatch(t));
    }
}
