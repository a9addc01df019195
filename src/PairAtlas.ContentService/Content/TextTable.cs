/*
 * Reads one language's CSV table into texts and, alongside them, the line numbers where each text
 * stands. Read goes through the records once: a record it cannot use is added to the caller's
 * problem list and skipped, so one pass reports as many problems as it can. It returns a result
 * even then, and the caller has to look at the list. The three sources it returns share one line
 * index and differ only in their prefix.
 */
using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// LANG/texts.csv: one language's texts in the columns kind, code, text. The kinds are section, point-name,
/// point-location, point-description, germs, label and configuration; labels and configuration texts keep
/// their order.
/// </summary>
public static class TextTable
{
    /// <summary>
    /// Written in lower case because Read lowers the kind before comparing. A new kind also needs
    /// an arm in both switches of Read, or it would be taken for a point text.
    /// </summary>
    public static readonly string[] Kinds = ["section", "point-name", "point-location", "point-description", "germs", "label", "configuration"];

    public static (LanguageTexts, LanguageSources) Read(string name, byte[] bytes, List<ContentProblem> problems)
    {
        var table = CsvTable.Read(name, bytes, ContentFolderReader.TextColumns, problems);
        var sections = new Dictionary<string, string>(StringComparer.Ordinal);
        var germs = new Dictionary<string, string>(StringComparer.Ordinal);
        var points = new Dictionary<string, (string? Name, string? Location, string? Description)>(StringComparer.Ordinal);
        var labels = new List<KeyValuePair<string, string>>();
        var configuration = new List<KeyValuePair<string, string>>();
        // Ignores case, unlike the text dictionaries, so section codes that differ only in case
        // count as the same text given twice.
        var lines = new Dictionary<string, List<int>>(StringComparer.OrdinalIgnoreCase);
        foreach (var record in table.Records)
        {
            var kind = record.Fields[0].Trim().ToLowerInvariant();
            var code = record.Fields[1].Trim();
            var text = record.Fields[2];
            if (!Kinds.Contains(kind))
            {
                problems.Add(new(name, record.Line, $"'{record.Fields[0]}' is not a kind of text; use one of {string.Join(", ", Kinds)}"));
                continue;
            }
            if (code.Length == 0)
            {
                problems.Add(new(name, record.Line, $"a {kind} text has no code"));
                continue;
            }
            // The last arm can only meet the three point kinds, as others were refused above;
            // point-name with code VTX becomes points.VTX.name.
            var path = kind switch
            {
                "section" => $"sections.{code}",
                "germs" => $"germs.{code}",
                "label" => $"labels.{code}",
                "configuration" => $"configuration.{code}",
                _ => $"points.{code}.{kind["point-".Length..]}",
            };
            // Repeated labels and configuration codes are kept in order for the checker to report.
            var repeated = lines.ContainsKey(path) && kind is not ("label" or "configuration");
            // Runs after the check for repetition, which would otherwise find each path present.
            // The line of a repeated text is recorded too, so a problem can point at the second
            // occurrence.
            if (!lines.TryGetValue(path, out var at)) lines[path] = at = [];
            at.Add(record.Line);
            if (repeated)
            {
                // The first text stays in force; the repeated one is only reported.
                problems.Add(new(name, record.Line, $"the text {path} is given twice"));
                continue;
            }
            // A code not seen before gives a tuple of three nulls. The tuple is a value, so each
            // point arm must store its changed copy back, which lets name, location and
            // description arrive in any order.
            var point = points.GetValueOrDefault(code);
            switch (kind)
            {
                case "section": sections[code] = text; break;
                case "germs": germs[code] = text; break;
                case "label": labels.Add(new(code, text)); break;
                case "configuration": configuration.Add(new(code, text)); break;
                case "point-name": points[code] = point with { Name = text }; break;
                case "point-location": points[code] = point with { Location = text }; break;
                default: points[code] = point with { Description = text }; break;
            }
        }
        var matrix = new MatrixTextsFile
        {
            Sections = sections,
            Germs = germs,
            Points = points.ToDictionary(p => p.Key, p => new PointTexts { Name = p.Value.Name, Location = p.Value.Location, Description = p.Value.Description }),
        };
        // With the prefix, a label is found by its bare code: 3d_OK is looked up as labels.3d_OK.
        var source = new SourceFile(name, lines);
        return (new LanguageTexts(matrix, labels, configuration), new LanguageSources(source, source.Part("labels."), source.Part("configuration.")));
    }
}
