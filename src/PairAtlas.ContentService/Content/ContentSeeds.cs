using System.Text.Json;
using PairAtlas.Protocol;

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

    public static IReadOnlyList<Seedmaster> Of(ContentSet content)
    {
        var languages = Part("languages", content.Languages);
        var structure = Part("matrix", new { content.Matrix.ApplicableVersionCode, content.Matrix.CompanyCode, content.Matrix.Date,
            content.Matrix.Sections, content.Matrix.Points, content.Matrix.Germs, content.Matrix.Authors, content.Rows });
        var texts = content.Texts.OrderBy(t => t.Key, StringComparer.Ordinal).ToList();
        return
        [
            Seed(Matrix, SeedCalculator.Of([languages, structure, .. texts.Select(t => Part($"{t.Key}/matrix", t.Value.Matrix))])),
            Seed(Labels, SeedCalculator.Of(texts.Select(t => Part($"{t.Key}/labels", t.Value.Labels)))),
            Seed(Languages, SeedCalculator.Of([languages])),
            Seed(Configuration, SeedCalculator.Of(texts.Select(t => Part($"{t.Key}/configuration", t.Value.Configuration)))),
        ];
    }

    /// <summary>Whether two lists name the same seeds with the same values, in the same order.</summary>
    public static bool Same(IReadOnlyList<Seedmaster> one, IReadOnlyList<Seedmaster> other) =>
        one.Select(s => (s.Name, s.Value)).SequenceEqual(other.Select(s => (s.Name, s.Value)));

    public static Seedmaster Seed(string name, int value) => new() { Name = name, Value = value };

    private static (string, byte[]) Part<T>(string name, T value) => (name, JsonSerializer.SerializeToUtf8Bytes(value));
}
