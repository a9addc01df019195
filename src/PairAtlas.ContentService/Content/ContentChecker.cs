/*
 * Cross-checks a fully parsed content set and returns its problems instead of throwing on the
 * first. Check starts with the languages, then turns each matrix list into a set of codes, and
 * holds the rows and the texts of each language against those sets. Completeness is asked of the
 * default language alone, and comes last. The helpers share one problem list, and each passes a
 * path such as rows[3] or points.X.name to a SourceFile, which turns it into a problem for that
 * file. An empty result means the content passed.
 */
using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// Checks content before it is published and names every problem with its file and line: unusable or
/// repeated codes, rows naming codes that are not listed, a default language without texts, texts the
/// default language lacks, texts for codes nobody lists, and repeated text keys.
/// </summary>
public static class ContentChecker
{
    /// <summary>
    /// Expects sources.Texts to have an entry for each language in content.Texts;
    /// ContentFolderReader fills both under the same code.
    /// </summary>
    public static IReadOnlyList<ContentProblem> Check(ContentSet content, ContentSources sources)
    {
        var problems = new List<ContentProblem>();
        CheckLanguages(content, sources, problems);
        var matrix = content.Matrix;
        // These sets serve twice: for the codes that rows name and for the codes that texts are
        // keyed by.
        var sections = Codes(matrix.Sections, s => s.Code, "sections", sources.Matrix, problems);
        var points = Codes(matrix.Points, p => p.Code, "points", sources.Matrix, problems);
        var germs = Codes(matrix.Germs, g => g.Code, "germs", sources.Matrix, problems);
        var authors = Codes(matrix.Authors, a => a.Code, "authors", sources.Matrix, problems);

        var ids = new HashSet<int>();
        foreach (var (row, index) in content.Rows.Select((r, i) => (r, i)))
        {
            // Captures the current row and index, so each unknown code is reported at its own row.
            // A row with an unknown point and an unknown author gives two problems.
            void Unknown(string kind, string code) => problems.Add(sources.Rows.Problem($"rows[{index}]", $"row {row.Id} names the unknown {kind} '{code}'"));
            if (!ids.Add(row.Id)) problems.Add(sources.Rows.Problem($"rows[{index}]", $"row id {row.Id} is used twice"));
            // The section is the one optional code of a row; null means none and is no problem.
            if (row.Section is not null && !sections.Contains(row.Section)) Unknown("section", row.Section);
            if (!points.Contains(row.ScanPoint)) Unknown("point", row.ScanPoint);
            if (!points.Contains(row.Pair)) Unknown("point", row.Pair);
            if (!germs.Contains(row.Germs)) Unknown("germs", row.Germs);
            if (!authors.Contains(row.Author)) Unknown("author", row.Author);
        }

        foreach (var (code, texts) in content.Texts)
        {
            // Problems in texts must name the file they came from, which differs by language and
            // by kind of text.
            var source = sources.Texts[code];
            CheckKnown(texts.Matrix.Sections.Keys, sections, "sections", source.Matrix, problems);
            CheckKnown(texts.Matrix.Points.Keys, points, "points", source.Matrix, problems);
            CheckKnown(texts.Matrix.Germs.Keys, germs, "germs", source.Matrix, problems);
            CheckOnce(texts.Labels, "label", source.Labels, problems);
            CheckOnce(texts.Configuration, "configuration text", source.Configuration, problems);
        }
        var defaultCode = content.Languages.DefaultLanguage;
        // A default language without texts has already been reported by CheckLanguages, so the
        // check is skipped here.
        if (content.Texts.TryGetValue(defaultCode, out var defaults)) CheckComplete(content.Rows, defaults.Matrix, sources.Texts[defaultCode].Matrix, (sections, points, germs), problems);
        return problems;
    }

    private static void CheckLanguages(ContentSet content, ContentSources sources, List<ContentProblem> problems)
    {
        // Ignores case, as the reader does when it matches folders to codes: 'en' and 'EN' count
        // as one language listed twice.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (language, index) in content.Languages.Languages.Select((l, i) => (l, i)))
        {
            var path = $"languages[{index}]";
            // Codes double as folder names, so path separators and dots are refused. The blank
            // test comes first, so IndexOfAny is not called on null. A refused code is not added
            // to seen, so it cannot satisfy the default language check below.
            if (string.IsNullOrWhiteSpace(language.Code) || language.Code.IndexOfAny(['/', '\\', '.']) >= 0)
                problems.Add(sources.Languages.Problem(path, $"'{language.Code}' is not a usable language code"));
            else if (!seen.Add(language.Code))
                problems.Add(sources.Languages.Problem(path, $"the language '{language.Code}' is listed twice"));
        }
        var defaultCode = content.Languages.DefaultLanguage;
        // Not listed and no texts exclude each other here, so a wrong default gives one problem,
        // not two.
        if (!seen.Contains(defaultCode))
            problems.Add(sources.Languages.Problem("defaultLanguage", $"the default language '{defaultCode}' is not listed"));
        else if (!content.Texts.ContainsKey(defaultCode))
            problems.Add(sources.Languages.Problem("defaultLanguage", $"the default language '{defaultCode}' has no texts (no folder)"));
    }

    /// <summary>
    /// Collects the codes of one matrix list and reports blank or repeated ones on the way. The set
    /// is returned even after problems, so the later checks still run; a repeated code stays in it
    /// once and a blank one is left out.
    /// </summary>
    private static HashSet<string> Codes<T>(IEnumerable<T> entries, Func<T, string> code, string list, SourceFile source, List<ContentProblem> problems)
    {
        // Matrix codes are compared exactly, unlike language codes: 'A1' and 'a1' are two codes.
        var codes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (entry, index) in entries.Select((e, i) => (e, i)))
        {
            var key = code(entry);
            if (string.IsNullOrWhiteSpace(key)) problems.Add(source.Problem($"{list}[{index}]", $"an entry of {list} has no code"));
            else if (!codes.Add(key)) problems.Add(source.Problem($"{list}[{index}]", $"{list} lists the code '{key}' twice"));
        }
        return codes;
    }

    /// <summary>
    /// Finds texts whose code is missing from the matrix list, such as one left under a misspelt
    /// code. Codes without a text are the concern of CheckComplete.
    /// </summary>
    private static void CheckKnown(IEnumerable<string> keys, HashSet<string> listed, string list, SourceFile source, List<ContentProblem> problems)
    {
        foreach (var key in keys.Where(k => !listed.Contains(k)))
            problems.Add(source.Problem($"{list}.{key}", $"{list}.{key} is a text for a code that the matrix does not list"));
    }

    /// <summary>
    /// Takes a list of pairs rather than a dictionary, since a dictionary could not hold the
    /// repeats this looks for.
    /// </summary>
    private static void CheckOnce(IReadOnlyList<KeyValuePair<string, string>> texts, string kind, SourceFile source, List<ContentProblem> problems)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, _) in texts)
        {
            // Counts from 1, while the last argument of Problem counts from 0. For a key given
            // three times, the second and third are reported with 1 and 2, and the first is not.
            var occurrence = seen[key] = seen.GetValueOrDefault(key) + 1;
            if (occurrence > 1) problems.Add(source.Problem(key, $"the {kind} '{key}' is given twice", occurrence - 1));
        }
    }

    /// <summary>
    /// The default language must give every text the rows use; other languages fall back to it. Codes that are
    /// not listed are reported as such already, so their texts are not asked for.
    /// </summary>
    private static void CheckComplete(IReadOnlyList<RowFileEntry> rows, MatrixTextsFile texts, SourceFile source,
        (HashSet<string> Sections, HashSet<string> Points, HashSet<string> Germs) listed, List<ContentProblem> problems)
    {
        var missing = new List<string>();
        // The section is not part of this filter: a row with an unlisted section still has its
        // point and germs texts checked.
        foreach (var row in rows.Where(r => listed.Points.Contains(r.ScanPoint) && listed.Points.Contains(r.Pair) && listed.Germs.Contains(r.Germs)))
        {
            if (row.Section is not null && listed.Sections.Contains(row.Section) && !texts.Sections.ContainsKey(row.Section)) missing.Add($"sections.{row.Section}");
            // Null when the point has no entry at all, in which case both its name and its
            // location are reported.
            var scan = texts.Points.GetValueOrDefault(row.ScanPoint);
            if (scan?.Name is null) missing.Add($"points.{row.ScanPoint}.name");
            if (scan?.Location is null) missing.Add($"points.{row.ScanPoint}.location");
            var pair = texts.Points.GetValueOrDefault(row.Pair);
            if (pair?.Name is null) missing.Add($"points.{row.Pair}.name");
            if (pair?.Location is null) missing.Add($"points.{row.Pair}.location");
            // Only the pair's point needs a description; a point used just as scan point passes
            // without one.
            if (pair?.Description is null) missing.Add($"points.{row.Pair}.description");
            if (!texts.Germs.ContainsKey(row.Germs)) missing.Add($"germs.{row.Germs}");
        }
        // Rows share codes, so the same gap turns up repeatedly: ten rows using a point without a
        // name give one problem.
        foreach (var path in missing.Distinct())
            problems.Add(source.Problem(path, $"the default language lacks the text {path}"));
    }
}
