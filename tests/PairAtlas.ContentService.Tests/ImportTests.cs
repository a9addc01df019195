/*
 * Runs the import and export commands on the store of a running service and compares what the
 * service answers before and after. xUnit creates an instance per test, so InitializeAsync gives
 * each test its own service and temporary folder. A typical test writes the demo content as CSV or
 * copies its JSON folder, changes it with Edit, passes it to ImportAsync, and then checks the exit
 * code, the report and the answers read through ContentCalls. Derived classes supply the store.
 */
using PairAtlas.ContentService.Content;

namespace PairAtlas.ContentService.Tests;

/// <summary>The import and export commands against a service whose content is the database's, once per store.</summary>
public abstract class ImportTests(StoreKind store) : IAsyncLifetime
{
    private readonly TempFolder _folder = new();
    private ServiceFixture _service = null!;
    private ContentCalls _calls = null!;

    public async Task InitializeAsync()
    {
        _service = await ServiceFixture.StartAsync(store: store, content: ContentSource.Database);
        _calls = new ContentCalls(_service);
    }

    public async Task DisposeAsync()
    {
        await _service.DisposeAsync();
        _folder.Dispose();
    }

    /// <summary>
    /// Reads the folder anew at each use.
    /// </summary>
    private static ContentSet Demo => ContentFolderReader.Read(ContentServiceOptions.DefaultDataFolder).Required();

    /// <summary>
    /// Uses the running service's own options, so the command writes to the database that the
    /// service reads its content from.
    /// </summary>
    private async Task<(int Code, string Report)> ImportAsync(string folder)
    {
        var report = new StringWriter();
        var code = await ContentCommands.ImportAsync(_service.Options, folder, report);
        return (code, report.ToString());
    }

    /// <summary>
    /// Counts lines from 1, as the reports do. A text that is not found gives -1 + 1 = 0, which is
    /// no valid line, so the expected message cannot match by accident.
    /// </summary>
    private static int LineOf(string file, string text) =>
        Array.FindIndex(File.ReadAllLines(file), l => l.Contains(text, StringComparison.Ordinal)) + 1;

    /// <summary>
    /// Asserts that the text is there first, since Replace does nothing on a miss and the test
    /// would go on with unbroken content. Replace changes each occurrence, so the text must be
    /// specific enough to hit just the intended place.
    /// </summary>
    private static void Edit(string file, string from, string to)
    {
        var text = File.ReadAllText(file);
        Assert.Contains(from, text);
        File.WriteAllText(file, text.Replace(from, to));
    }

    [SkippableFact]
    public async Task BrokenImport_PublishesNothing_AndReportsEveryProblemWithFileAndLine()
    {
        var seeds = await _calls.SeedsAsync();
        var matrix = await _calls.MatrixTextAsync("es");
        var csv = CsvContent.Write(Demo, _folder.PathOf("csv"));
        var rows = Path.Combine(csv, "rows.csv");
        var texts = Path.Combine(csv, "es", "texts.csv");
        // The leading line break ties the match to the start of a line; without it, "3,HEAD,"
        // would also fit a row 13 or 23.
        Edit(rows, "\n3,HEAD,", "\n3,NOSUCH,");
        // Row 4 takes the id 1, which the first row already has. The report is expected to name
        // the later line, hence FindLastIndex below.
        Edit(rows, "\n4,", "\n1,");
        File.AppendAllText(rows, "99,HEAD,VTX\n");
        Edit(texts, "label,\"3d_OK\"", "lable,\"3d_OK\"");
        File.AppendAllText(texts, "germs,\"GZ77\",\"no such group\"\n");
        // Renaming "de" to "es" makes a duplicate, because "es" is already listed.
        Edit(Path.Combine(csv, "languages.json"), "\"de\"", "\"es\"");

        var (code, report) = await ImportAsync(csv);

        Assert.Equal(1, code);
        // Line numbers are worked out from the edited file, so the expected messages stay right
        // when the demo data grows.
        var rowLines = File.ReadAllLines(rows);
        Assert.Contains($"rows.csv:{Array.FindIndex(rowLines, l => l.StartsWith("3,NOSUCH,")) + 1}: row 3 names the unknown section 'NOSUCH'", report);
        Assert.Contains($"rows.csv:{Array.FindLastIndex(rowLines, l => l.StartsWith("1,")) + 1}: row id 1 is used twice", report);
        // The short row was appended last, so its line number equals the number of lines.
        Assert.Contains($"rows.csv:{rowLines.Length}: 3 fields where 6 are expected", report);
        Assert.Contains($"es/texts.csv:{LineOf(texts, "lable,")}: 'lable' is not a kind of text", report);
        Assert.Contains($"es/texts.csv:{LineOf(texts, "GZ77")}: germs.GZ77 is a text for a code that the matrix does not list", report);
        Assert.Contains("languages.json:", report);
        Assert.Contains("the language 'es' is listed twice", report);
        // Six edits must give exactly six problems. The total catches follow-up errors that one
        // broken line might cause elsewhere, and the second argument prints the report when the
        // count differs.
        Assert.True(report.Contains("Nothing was published: 6 problems"), report);
        // Seeds and matrix text equal to those taken before the import show that not even the
        // valid rows were published.
        Assert.Equal(seeds, await _calls.SeedsAsync());
        Assert.Equal(matrix, await _calls.MatrixTextAsync("es"));
    }

    [SkippableFact]
    public async Task BrokenJsonFolder_IsReportedWithTheLinesOfTheEntries()
    {
        var data = _folder.CopyOfDemoData();
        var matrix = Path.Combine(data, "matrix.json");
        var texts = Path.Combine(data, "en", "matrix-texts.json");
        Edit(matrix, "\"scanPoint\": \"TMR\", \"pair\": \"TML\"", "\"scanPoint\": \"TMR\", \"pair\": \"NOPE\"");
        // A removed member has no line of its own, so the report is expected to point to the line
        // that opens the entry of VTX.
        Edit(texts, "\"name\": \"Vertex\",", "");
        Edit(Path.Combine(data, "es", "labels.json"), "\"3d_OK\": \"Aceptar\"", "\"3d_OK\": 7");

        var (code, report) = await ImportAsync(data);

        Assert.Equal(1, code);
        Assert.Contains($"matrix.json:{LineOf(matrix, "\"pair\": \"NOPE\"")}: row 5 names the unknown point 'NOPE'", report);
        Assert.Contains($"en/matrix-texts.json:{LineOf(texts, "\"VTX\": {")}: the default language lacks the text points.VTX.name", report);
        Assert.Contains($"es/labels.json:{LineOf(Path.Combine(data, "es", "labels.json"), "\"3d_OK\": 7")}: the value of '3d_OK' must be a text", report);
    }

    [SkippableFact]
    public async Task CsvImport_IsServedLikeTheFolderItCameFrom_WithItsChanges()
    {
        var before = await _calls.SeedsAsync();
        var english = await _calls.RowsAsync("en");
        var csv = CsvContent.Write(Demo, _folder.PathOf("csv"));
        // The new label needs CSV quoting: the comma requires the outer quotes, and each inner
        // quote is doubled. The field "Index, ""A to Z""" is read back as Index, "A to Z".
        Edit(Path.Combine(csv, "en", "texts.csv"), "label,\"3d_Dictionary\",\"Dictionary\"", "label,\"3d_Dictionary\",\"Index, \"\"A to Z\"\"\"");

        var (code, report) = await ImportAsync(csv);

        Assert.True(code == 0, report);
        Assert.Equal("Index, \"A to Z\"", await _calls.LabelAsync("en", "3d_Dictionary"));
        var after = await _calls.SeedsAsync();
        // A changed label must give a new seed for the labels, while the configuration keeps its
        // own.
        Assert.NotEqual(before["uilabel"], after["uilabel"]);
        Assert.Equal(before["configuration"], after["configuration"]);
        // Rows are projected to tuples, which compare by value, so the two sequences match when
        // these five values agree in the same order.
        Assert.Equal(english.Select(r => (r.Id, r.ScanPoint, r.CorrespondingPair, r.Description, r.Section)),
            (await _calls.RowsAsync("en")).Select(r => (r.Id, r.ScanPoint, r.CorrespondingPair, r.Description, r.Section)));
    }

    [SkippableFact]
    public async Task Export_ThenImport_GivesBackTheSameAnswersAndSeeds()
    {
        var seeds = await _calls.SeedsAsync();
        // The answers are kept as raw text, so a difference in order or formatting after the round
        // trip fails too.
        var answers = new[] { await _calls.MatrixTextAsync("en"), await _calls.MatrixTextAsync("es"), await _calls.LabelsTextAsync("es"),
            await _calls.ConfigurationTextAsync("en"), await _calls.LanguagesTextAsync() };
        var exported = _folder.PathOf("export");

        Assert.Equal(0, await ContentCommands.ExportAsync(_service.Options, exported, TextWriter.Null));
        var (code, report) = await ImportAsync(exported);

        Assert.True(code == 0, report);
        // The import publishes a new revision although the content is the same, yet the seeds
        // compared next must not change.
        Assert.Contains("revision 2", report);
        Assert.Equal(seeds, await _calls.SeedsAsync());
        Assert.Equal(answers, new[] { await _calls.MatrixTextAsync("en"), await _calls.MatrixTextAsync("es"), await _calls.LabelsTextAsync("es"),
            await _calls.ConfigurationTextAsync("en"), await _calls.LanguagesTextAsync() });
        // The folder now holds the first export, and a second export into it must end with code 1.
        Assert.Equal(1, await ContentCommands.ExportAsync(_service.Options, exported, TextWriter.Null));
    }

    [SkippableFact]
    public async Task Import_WhereTheFolderIsTheContent_IsRefused()
    {
        var options = _service.Options;
        var report = new StringWriter();

        // Same store and folders as the running service, with Content alone switched to Folder, so
        // the refusal can be put down to that setting. The report must name the value that is
        // needed.
        var code = await ContentCommands.ImportAsync(new ContentServiceOptions
        {
            DataFolder = options.DataFolder, StateFolder = options.StateFolder, Database = options.Database, Content = ContentSource.Folder,
        }, _service.DataFolder, report);

        Assert.Equal(1, code);
        Assert.Contains("Content=database", report.ToString());
    }
}
