/*
 * Runs ContentLoader.Load on a copy of the demo data, mostly after damaging it, and checks the
 * error message or the content that results. Tests damage the copy through Edit or by deleting a
 * file, and must do so before they call Load.
 */
using PairAtlas.ContentService.Content;

namespace PairAtlas.ContentService.Tests;

/// <summary>
/// xUnit creates a new instance for each test case, so every case starts from a fresh copy and no
/// edit reaches another.
/// </summary>
public class ContentLoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _data;

    public ContentLoaderTests() => _data = _folder.CopyOfDemoData();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Replaces every occurrence of a text in one data file. The text must be there, or the
    /// assertion fails; otherwise a reworded demo file would leave the data intact and the test
    /// would check nothing.
    /// </summary>
    private void Edit(string file, string from, string to)
    {
        var path = Path.Combine(_data, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    /// <summary>
    /// File, text to find, its replacement, and a part of the expected message. The text to find
    /// must match the demo file to the letter, spacing included. In the row id case, "{"id": 2,"
    /// becomes "{"id": 1,", so two rows claim id 1; the comma keeps ids such as 20 from matching.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenData => new()
    {
        { "matrix.json", "\"pair\": \"OCC\"", "\"pair\": \"NOPE\"", "unknown point 'NOPE'" },
        { "matrix.json", "\"germs\": \"GV01\"", "\"germs\": \"GX99\"", "unknown germs 'GX99'" },
        { "matrix.json", "{\"code\": \"FRN\", \"sortingRank\": 20}", "{\"code\": \"VTX\", \"sortingRank\": 20}", "'VTX' twice" },
        { "matrix.json", "{\"id\": 2,", "{\"id\": 1,", "row id 1 is used twice" },
        { "matrix.json", "\"applicableVersionCode\": \"ED01\",", "", "ApplicableVersionCode" },
        { "matrix.json", "\"sortingRank\": 10}", "\"sortingRank\": 10, \"colour\": 1}", "colour" },
        { "en/matrix-texts.json", "\"name\": \"Vertex\",", "", "points.VTX.name" },
        { "en/matrix-texts.json", "\"HEAD\": \"Head and face\",", "", "sections.HEAD" },
        { "en/labels.json", "\"3d_OK\": \"OK\"", "\"3d_OK\": 7", "'3d_OK' must be a text" },
        { "es/configuration.json", "{", "[", "es/configuration.json" },
        { "languages.json", "\"defaultLanguage\": \"en\"", "\"defaultLanguage\": \"fr\"", "'fr' is not listed" },
        { "languages.json", "\"code\": \"de\"", "\"code\": \"es\"", "'es' is listed twice" },
        { "languages.json", "\"code\": \"de\"", "\"code\": \"../x\"", "not a usable language code" },
    };

    [Theory]
    [MemberData(nameof(BrokenData))]
    public void BrokenData_IsRefusedWithAMessageNamingTheProblem(string file, string from, string to, string expected)
    {
        Edit(file, from, to);

        var error = Assert.Throws<ContentDataException>(() => ContentLoader.Load(_data));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void LanguageFolderMissingAFile_IsRefused()
    {
        File.Delete(Path.Combine(_data, "es", "labels.json"));

        // The message names the file with a forward slash on every platform, although the path
        // deleted above uses the platform's separator.
        Assert.Contains("es/labels.json", Assert.Throws<ContentDataException>(() => ContentLoader.Load(_data)).Message);
    }

    [Fact]
    public void MissingTranslations_FallBackToTheDefaultLanguage()
    {
        Edit("es/matrix-texts.json", "\"name\": \"Vértice\",", "");
        Edit("es/labels.json", "\"3d_OK\": \"Aceptar\",", "");

        var es = ContentLoader.Load(_data).For("es");

        // Fallback works text by text: the removed "Vértice" comes back as the English "Vertex",
        // while its neighbour "Frente" stays Spanish. The labels below show the same.
        Assert.Equal("Vertex", es.Rows.First(r => r.ScanPointCode == "VTX").ScanPoint);
        Assert.Equal("Frente", es.Rows.First(r => r.ScanPointCode == "FRN").ScanPoint);
        Assert.Equal("OK", es.Labels.Single(l => l.UserFriendlyCode == "3d_OK").Name);
        Assert.Equal("Sí", es.Labels.Single(l => l.UserFriendlyCode == "3d_yes").Name);
    }

    /// <summary>
    /// Every case ends at "en", which is also the default, so "EN" passes whether it is matched
    /// without regard to case or falls back.
    /// </summary>
    [Theory]
    [InlineData("de")]
    [InlineData("EN")]
    [InlineData(null)]
    [InlineData("")]
    public void LanguagesWithoutFolderOrOddCase_GetTheirOwnOrTheDefaultContent(string? code) =>
        Assert.Equal("en", ContentLoader.Load(_data).For(code).Code);

    [Fact]
    public void RowWithoutSection_HasNeitherSectionCodeNorSectionName()
    {
        var rows = ContentLoader.Load(_data).For("en").Rows;

        Assert.All(rows.Where(r => r.SectionCode is null), r => Assert.Null(r.Section));
        Assert.All(rows.Where(r => r.SectionCode is not null), r => Assert.NotNull(r.Section));
    }

    /// <summary>
    /// Two separate loads must agree on names, values and order, so a seed may depend on the files
    /// but not on the time or the run.
    /// </summary>
    [Fact]
    public void SameFiles_GiveTheSameSeeds_AcrossLoads() =>
        Assert.Equal(ContentLoader.Load(_data).Seeds.Select(s => (s.Name, s.Value)), ContentLoader.Load(_data).Seeds.Select(s => (s.Name, s.Value)));
}
