using System.Text.Json;
using PairAtlas.ContentService.Answers;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// The seeds of a content set, each a hash of the parts that kind of content is made from: the matrix of the
/// languages, the structure, the rows and every language's matrix texts; the labels; the language list; the
/// configuration texts. The same content gives the same seeds, whichever files or tables it came from.
/// </summary>
public static class ContentSeeds
{
    public const string Matrix = "anatomicalbiomagneticmatrix";
    public const string Labels = "uilabel";
    public const string Languages = "language";
    public const string Configuration = "configuration";

    public static IReadOnlyList<SeedEntry> Of(ContentSet content)
    {
        var languages = Part("languages", content.Languages);
        var structure = Part("matrix", new { content.Matrix.ApplicableVersionCode, content.Matrix.CompanyCode, content.Matrix.Date,
            content.Matrix.Sections, content.Matrix.Points, content.Matrix.Germs, content.Matrix.Authors, content.Rows });
        var texts = content.Texts.OrderBy(t => t.Key, StringComparer.Ordinal).ToList();
        return
        [
            new(Matrix, SeedCalculator.Of([languages, structure, .. texts.Select(t => Part($"{t.Key}/matrix", t.Value.Matrix))])),
            new(Labels, SeedCalculator.Of(texts.Select(t => Part($"{t.Key}/labels", t.Value.Labels)))),
            new(Languages, SeedCalculator.Of([languages])),
            new(Configuration, SeedCalculator.Of(texts.Select(t => Part($"{t.Key}/configuration", t.Value.Configuration)))),
        ];
    }

    private static (string, byte[]) Part<T>(string name, T value) => (name, JsonSerializer.SerializeToUtf8Bytes(value));
}
