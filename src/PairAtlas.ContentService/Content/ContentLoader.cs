using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>Reads and checks a data folder; the layout is described in docs/content-format.md.</summary>
public static class ContentLoader
{
    public const string LanguagesFileName = "languages.json";
    public const string MatrixFileName = "matrix.json";
    public const string MatrixTextsFileName = "matrix-texts.json";
    public const string LabelsFileName = "labels.json";
    public const string ConfigurationFileName = "configuration.json";

    public const string MatrixSeed = "anatomicalbiomagneticmatrix";
    public const string LabelsSeed = "uilabel";
    public const string LanguagesSeed = "language";
    public const string ConfigurationSeed = "configuration";

    public static readonly string[] LanguageFileNames = [MatrixTextsFileName, LabelsFileName, ConfigurationFileName];

    public static ContentSnapshot Load(string folder)
    {
        if (!Directory.Exists(folder)) throw new ContentDataException($"The data folder '{folder}' does not exist");

        var languagesFile = DataFile.Read(folder, LanguagesFileName);
        var languages = languagesFile.As<LanguagesFile>();
        var matrixFile = DataFile.Read(folder, MatrixFileName);
        var matrix = matrixFile.As<MatrixFile>();
        var builder = new MatrixBuilder(matrix);

        var listed = CheckLanguages(languages);
        var defaultCode = listed.First(l => string.Equals(l.Code, languages.DefaultLanguage, StringComparison.OrdinalIgnoreCase)).Code;
        var withContent = listed.Where(l => Directory.Exists(Path.Combine(folder, l.Code))).ToList();
        if (!withContent.Any(l => l.Code == defaultCode))
            throw new ContentDataException($"The default language '{defaultCode}' has no folder");

        var files = withContent.ToDictionary(l => l.Code, l => LanguageFileNames.Select(n => DataFile.Read(folder, $"{l.Code}/{n}")).ToArray());
        var texts = withContent.ToDictionary(l => l.Code, l => files[l.Code][0].As<MatrixTextsFile>());
        var labels = withContent.ToDictionary(l => l.Code, l => files[l.Code][1].AsTextList());
        var configuration = withContent.ToDictionary(l => l.Code, l => files[l.Code][2].AsTextList());

        builder.CheckComplete(texts[defaultCode], $"{defaultCode}/{MatrixTextsFileName}");

        var date = matrix.Date ?? "";
        var byCode = new Dictionary<string, LanguageContent>(StringComparer.OrdinalIgnoreCase);
        foreach (var language in withContent)
        {
            byCode[language.Code] = new LanguageContent(
                language.Code,
                builder.Build(language, texts[language.Code], texts[defaultCode]),
                Labels(language.Code, TextFallback.Merge(labels[language.Code], labels[defaultCode]), date),
                TextFallback.Merge(configuration[language.Code], configuration[defaultCode])
                    .Select(p => new ConfigurationEntry(p.Key, p.Value)).ToList());
        }

        var served = listed
            .Select(l => new LanguageEntry(l.Id, l.Code, l.Name, l.Active, 1, date, 1, date, 0))
            .ToList();
        IReadOnlyList<SeedEntry> seeds =
        [
            new(MatrixSeed, SeedOf([languagesFile, matrixFile, .. withContent.Select(l => files[l.Code][0])])),
            new(LabelsSeed, SeedOf(withContent.Select(l => files[l.Code][1]))),
            new(LanguagesSeed, SeedOf([languagesFile])),
            new(ConfigurationSeed, SeedOf(withContent.Select(l => files[l.Code][2]))),
        ];
        return new ContentSnapshot(defaultCode, served, byCode, matrix.ApplicableVersionCode, seeds);
    }

    private static List<LanguageFileEntry> CheckLanguages(LanguagesFile file)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var language in file.Languages)
        {
            if (string.IsNullOrWhiteSpace(language.Code) || language.Code.IndexOfAny(['/', '\\', '.']) >= 0)
                throw new ContentDataException($"{LanguagesFileName}: '{language.Code}' is not a usable language code");
            if (!seen.Add(language.Code))
                throw new ContentDataException($"{LanguagesFileName}: the language '{language.Code}' is listed twice");
        }
        if (!seen.Contains(file.DefaultLanguage))
            throw new ContentDataException($"{LanguagesFileName}: the default language '{file.DefaultLanguage}' is not listed");
        return file.Languages;
    }

    private static List<LabelEntry> Labels(string languageCode, IReadOnlyList<KeyValuePair<string, string>> texts, string date) =>
        texts.Select((p, i) => new LabelEntry(
                i + 1, $"LT{i + 1:D4}", p.Value, p.Value, true, MatrixBuilder.AppTypeCode, languageCode,
                i + 1, p.Key, 1, date, "1", date))
            .ToList();

    private static int SeedOf(IEnumerable<DataFile> files) => SeedCalculator.Of(files.Select(f => (f.Name, f.Bytes)));
}
