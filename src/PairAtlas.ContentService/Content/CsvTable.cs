/*
 * Parses CSV bytes into records that know their starting line. Read decodes the bytes, lets Split
 * cut them into records in one pass over the characters, then checks the header and the width of
 * each record. Problems go into the caller's list instead of being thrown, so one reading can
 * report several, and the caller must look there before using the records.
 */
using System.Text;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// A CSV file with a header line: comma-separated, a field in double quotes may hold commas, line breaks and
/// doubled quotes. Records of the wrong width and unclosed quotes are reported with their line and left out.
/// </summary>
public sealed class CsvTable
{
    private CsvTable(IReadOnlyList<CsvRecord> records) => Records = records;

    public IReadOnlyList<CsvRecord> Records { get; }

    /// <summary>Reads the file and checks its header against the expected column names (without case).</summary>
    public static CsvTable Read(string name, byte[] bytes, IReadOnlyList<string> columns, List<ContentProblem> problems)
    {
        // Invalid bytes become replacement characters instead of throwing. GetString keeps a byte
        // order mark, which would otherwise make the first column name differ.
        var text = new UTF8Encoding(false, false).GetString(bytes).TrimStart('\uFEFF');
        var all = Split(text, name, problems);
        var records = new List<CsvRecord>();
        if (all.Count == 0)
        {
            problems.Add(new(name, 1, $"the header line '{string.Join(",", columns)}' is missing"));
            return new CsvTable(records);
        }
        // A wrong header does not stop the reading, so width problems further down are reported
        // too.
        if (!all[0].Fields.Select(f => f.Trim()).SequenceEqual(columns, StringComparer.OrdinalIgnoreCase))
            problems.Add(new(name, all[0].Line, $"the header must be '{string.Join(",", columns)}', not '{string.Join(",", all[0].Fields)}'"));
        foreach (var record in all.Skip(1))
        {
            if (record.Fields.Count == columns.Count) records.Add(record);
            else problems.Add(new(name, record.Line, $"{record.Fields.Count} fields where {columns.Count} are expected"));
        }
        return new CsvTable(records);
    }

    private static List<CsvRecord> Split(string text, string name, List<ContentProblem> problems)
    {
        var records = new List<CsvRecord>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var line = 1;
        var start = 1;
        var quoted = false;
        var quoteLine = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // The doubled quote must be tested before the closing one: "a ""b""" gives a "b",
                // with i++ skipping the second quote of each pair.
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else
                {
                    // Line breaks inside quotes do not end the record but still count, so later
                    // records report the right line.
                    if (c == '\n') line++;
                    field.Append(c);
                }
                continue;
            }
            switch (c)
            {
                // A quote opens a quoted field only while the field is empty; in 5" it is kept as
                // text.
                case '"' when field.Length == 0:
                    quoted = true;
                    quoteLine = line;
                    break;
                case ',':
                    fields.Add(field.ToString());
                    field.Clear();
                    break;
                case '\r':
                    break;
                case '\n':
                    EndRecord(records, fields, field, start);
                    start = ++line;
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        // An unclosed quote swallows the rest of the text, so that record is dropped and the
        // opening quote's line reported. Otherwise the last record may lack a final line break.
        if (quoted) problems.Add(new(name, quoteLine, "a quoted field is not closed"));
        else EndRecord(records, fields, field, start);
        return records;
    }

    private static void EndRecord(List<CsvRecord> records, List<string> fields, StringBuilder field, int line)
    {
        fields.Add(field.ToString());
        field.Clear();
        // A blank line yields a single empty field and is skipped, also after a final line break.
        // The fields are copied because the list is cleared for the next record.
        if (fields.Count > 1 || fields[0].Length > 0) records.Add(new CsvRecord(line, fields.ToArray()));
        fields.Clear();
    }
}
