/*
 * Turns a folder into a ContentSet, or into a list of problems and no content. Read loads the
 * languages and the matrix, takes the rows from rows.csv or the matrix, and then reads each
 * language folder. The methods share one problem list and go on after a failure where they can,
 * using null for a part that could not be read. Along with the data they keep SourceFile objects,
 * so that ContentChecker, which runs last and only when the main parts are there, can point to the
 * file behind a problem.
 */
using System.Globalization;
using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// Reads a content folder (docs/content-format.md): the JSON files, with the matrix rows optionally in
/// rows.csv and a language's texts optionally in LANG/texts.csv, then checks the whole. Every problem is
/// collected, so one reading reports them all.
/// </summary>
public static class ContentFolderReader
{
    public const string LanguagesFileName = "languages.json";
    public const string MatrixFileName = "matrix.json";
    public const string RowsFileName = "rows.csv";
    public const string MatrixTextsFileName = "matrix-texts.json";
    public const string LabelsFileName = "labels.json";
    public const string ConfigurationFileName = "configuration.json";
    public const string TextsFileName = "texts.csv";

    /// <summary>
    /// ReadRows addresses fields by position in this order, so a change here must be matched there.
    /// </summary>
    public static readonly string[] RowColumns = ["id", "section", "scanPoint", "pair", "germs", "author"];
    public static readonly string[] TextColumns = ["kind", "code", "text"];
    /// <summary>
    /// The order matters: ReadTexts drops the last name to get the JSON files and then picks those
    /// by position.
    /// </summary>
    public static readonly string[] LanguageFileNames = [MatrixTextsFileName, LabelsFileName, ConfigurationFileName, TextsFileName];

    /// <summary>
    /// Returns content only when no problem was found, whether in reading or in checking.
    /// </summary>
    public static ContentReading Read(string folder)
    {
        var problems = new List<ContentProblem>();
        if (!Directory.Exists(folder)) return new(null, [new(folder, 0, "the folder does not exist")]);

        var languagesFile = DataFile.Read(folder, LanguagesFileName, problems);
        var languages = languagesFile?.As<LanguagesFile>(problems);
        var matrixFile = DataFile.Read(folder, MatrixFileName, problems);
        var matrix = matrixFile?.As<MatrixFile>(problems);
        var (rows, rowSource) = ReadRows(folder, matrix, matrixFile, problems);

        // Ignores case, so a default language written 'EN' finds texts stored under 'en'.
        var texts = new Dictionary<string, LanguageTexts>(StringComparer.OrdinalIgnoreCase);
        var textSources = new Dictionary<string, LanguageSources>(StringComparer.OrdinalIgnoreCase);
        foreach (var language in LanguageFolders(folder))
        {
            var listed = languages?.Languages.FirstOrDefault(l => string.Equals(l.Code, language, StringComparison.OrdinalIgnoreCase));
            // When languages.json could not be read, no folder can be called unlisted, so the
            // texts are still read and their problems reported.
            if (languages is not null && listed is null)
            {
                problems.Add(new($"{language}/", 0, $"the folder holds texts of '{language}', which {LanguagesFileName} does not list"));
                continue;
            }
            // The spelling in languages.json wins over the folder's: a folder 'EN' for the listed
            // code 'en' is stored as 'en'.
            var code = listed?.Code ?? language;
            // Possible where file names are case-sensitive: folders 'en' and 'EN' both lead to the
            // same code.
            if (texts.ContainsKey(code))
            {
                problems.Add(new($"{language}/", 0, $"the texts of '{code}' are given in two folders"));
                continue;
            }
            // A language whose texts could not be read is left out of both dictionaries, which
            // keeps their keys equal as the checker needs.
            if (ReadTexts(folder, language, problems) is { } read)
            {
                texts[code] = read.Texts;
                textSources[code] = read.Sources;
            }
        }

        // The checker needs all of these parts, so without one of them only the problems found so
        // far are returned.
        if (languagesFile is null || languages is null || matrixFile is null || matrix is null || rows is null)
            return new(null, problems);
        var content = new ContentSet(languages, matrix, rows, texts);
        // rowSource is not null here: ReadRows gives a source whenever it gives rows.
        problems.AddRange(ContentChecker.Check(content, new ContentSources(languagesFile.Source, matrixFile.Source, rowSource!, textSources)));
        return new(problems.Count == 0 ? content : null, problems);
    }

    /// <summary>Sub-folders that hold any language file; other folders (pictures, notes) are not content.</summary>
    private static IEnumerable<string> LanguageFolders(string folder) =>
        Directory.GetDirectories(folder)
            .Where(d => LanguageFileNames.Any(n => File.Exists(Path.Combine(d, n))))
            .Select(Path.GetFileName)
            .OfType<string>()
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Rows come from rows.csv if it exists, otherwise from the matrix. Both parts of the result
    /// are null when the chosen file cannot be read.
    /// </summary>
    private static (List<RowFileEntry>? Rows, SourceFile? Source) ReadRows(string folder, MatrixFile? matrix, DataFile? matrixFile, List<ContentProblem> problems)
    {
        var csvPath = Path.Combine(folder, RowsFileName);
        if (!File.Exists(csvPath))
        {
            // Reported only if the matrix itself was read; otherwise its own problem is already in
            // the list.
            if (matrix is not null && matrix.Rows is null) problems.Add(new(MatrixFileName, 1, $"the rows are missing: give them under \"rows\" or in {RowsFileName}"));
            return (matrix?.Rows, matrixFile?.Source);
        }
        // Reading goes on with the CSV, so problems inside it show up in the same run.
        if (matrix?.Rows is not null) problems.Add(matrixFile!.Source.Problem("rows", $"the rows are given both here and in {RowsFileName}"));
        var file = DataFile.Read(folder, RowsFileName, problems);
        if (file is null) return (null, null);
        var table = CsvTable.Read(RowsFileName, file.Bytes, RowColumns, problems);
        var rows = new List<RowFileEntry>();
        var lines = new Dictionary<string, List<int>>(StringComparer.OrdinalIgnoreCase);
        foreach (var record in table.Records)
        {
            var f = record.Fields.Select(v => v.Trim()).ToArray();
            // Accepts a sign but no thousands separators or decimals, whatever the server's
            // culture; a number outside the int range fails too.
            if (!int.TryParse(f[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                problems.Add(new(RowsFileName, record.Line, $"the id '{f[0]}' is not a whole number"));
                continue;
            }
            // Index 1 is the section, the one column that may be empty; it becomes null below.
            var missing = RowColumns.Where((c, i) => i != 1 && f[i].Length == 0).ToList();
            if (missing.Count > 0)
            {
                problems.Add(new(RowsFileName, record.Line, $"row {id} has no {string.Join(", ", missing)}"));
                continue;
            }
            lines[$"rows[{rows.Count}]"] = [record.Line];
            rows.Add(new RowFileEntry { Id = id, Section = f[1].Length == 0 ? null : f[1], ScanPoint = f[2], Pair = f[3], Germs = f[4], Author = f[5] });
        }
        return (rows, new SourceFile(RowsFileName, lines));
    }

    /// <summary>
    /// Gives the texts of one language with their sources, or null if any part is unusable; a
    /// language is not taken in half.
    /// </summary>
    private static (LanguageTexts Texts, LanguageSources Sources)? ReadTexts(string folder, string language, List<ContentProblem> problems)
    {
        var csv = $"{language}/{TextsFileName}";
        if (File.Exists(Path.Combine(folder, csv)))
        {
            // With texts.csv present the JSON files are not read, so each one beside it is
            // reported rather than silently ignored.
            foreach (var json in LanguageFileNames.SkipLast(1).Where(n => File.Exists(Path.Combine(folder, language, n))))
                problems.Add(new($"{language}/{json}", 0, $"the texts of '{language}' are given both here and in {csv}"));
            return DataFile.Read(folder, csv, problems) is { } file ? TextTable.Read(csv, file.Bytes, problems) : null;
        }
        // ToArray makes all three reads happen before the null test, so one unreadable file does
        // not hide problems in the others.
        var files = LanguageFileNames.SkipLast(1).Select(n => DataFile.Read(folder, $"{language}/{n}", problems)).ToArray();
        if (files.Any(f => f is null)) return null;
        var matrix = files[0]!.As<MatrixTextsFile>(problems);
        var labels = files[1]!.AsTextList(problems);
        var configuration = files[2]!.AsTextList(problems);
        // Tested only after all three are parsed, for the same reason.
        if (matrix is null || labels is null || configuration is null) return null;
        return (new LanguageTexts(matrix, labels, configuration), new LanguageSources(files[0]!.Source, files[1]!.Source, files[2]!.Source));
    }
}
