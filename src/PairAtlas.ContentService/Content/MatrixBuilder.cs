using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>Joins the matrix structure with one language's texts into the rows clients receive.</summary>
public sealed class MatrixBuilder
{
    public const string AppTypeCode = "7PH2J4";

    private readonly MatrixFile _matrix;
    private readonly Dictionary<string, SectionFileEntry> _sections;
    private readonly Dictionary<string, PointFileEntry> _points;
    private readonly Dictionary<string, GermFileEntry> _germs;
    private readonly Dictionary<string, AuthorFileEntry> _authors;

    public MatrixBuilder(MatrixFile matrix)
    {
        _matrix = matrix;
        _sections = ByCode(matrix.Sections, s => s.Code, "sections");
        _points = ByCode(matrix.Points, p => p.Code, "points");
        _germs = ByCode(matrix.Germs, g => g.Code, "germs");
        _authors = ByCode(matrix.Authors, a => a.Code, "authors");
        CheckRows();
    }

    /// <summary>The default language must give every text the rows use; other languages fall back to it.</summary>
    public void CheckComplete(MatrixTextsFile texts, string fileName)
    {
        var missing = new List<string>();
        foreach (var row in _matrix.Rows)
        {
            if (row.Section is not null && !texts.Sections.ContainsKey(row.Section)) missing.Add($"sections.{row.Section}");
            var scan = texts.Points.GetValueOrDefault(row.ScanPoint);
            if (scan?.Name is null) missing.Add($"points.{row.ScanPoint}.name");
            if (scan?.Location is null) missing.Add($"points.{row.ScanPoint}.location");
            var pair = texts.Points.GetValueOrDefault(row.Pair);
            if (pair?.Name is null) missing.Add($"points.{row.Pair}.name");
            if (pair?.Location is null) missing.Add($"points.{row.Pair}.location");
            if (pair?.Description is null) missing.Add($"points.{row.Pair}.description");
            if (!texts.Germs.ContainsKey(row.Germs)) missing.Add($"germs.{row.Germs}");
        }
        var distinct = missing.Distinct().ToList();
        if (distinct.Count > 0)
            throw new ContentDataException($"{fileName}: texts are missing for {string.Join(", ", distinct.Take(10))}" +
                                           (distinct.Count > 10 ? $" and {distinct.Count - 10} more" : ""));
    }

    public IReadOnlyList<MatrixRow> Build(LanguageFileEntry language, MatrixTextsFile own, MatrixTextsFile fallback)
    {
        string? SectionName(string code) => own.Sections.GetValueOrDefault(code) ?? fallback.Sections.GetValueOrDefault(code);
        string? Point(string code, Func<PointTexts, string?> pick) =>
            (own.Points.TryGetValue(code, out var o) ? pick(o) : null) ??
            (fallback.Points.TryGetValue(code, out var f) ? pick(f) : null);
        string? Germ(string code) => own.Germs.GetValueOrDefault(code) ?? fallback.Germs.GetValueOrDefault(code);

        var rows = new List<MatrixRow>(_matrix.Rows.Count);
        foreach (var (row, index) in _matrix.Rows.Select((r, i) => (r, i)))
        {
            var section = row.Section is null ? null : _sections[row.Section];
            var germ = _germs[row.Germs];
            var author = _authors[row.Author];
            rows.Add(new MatrixRow
            {
                Id = row.Id,
                Code = $"R{row.Id:D4}",
                SectionCode = row.Section,
                ScanPointCode = row.ScanPoint,
                CorrespondingPairCode = row.Pair,
                SortNumber = index + 1,
                Description = Point(row.Pair, t => t.Description),
                Author = author.Code,
                LocationScanPoint = Point(row.ScanPoint, t => t.Location),
                LocationCorrespondingPair = Point(row.Pair, t => t.Location),
                Status = 1,
                CreatedBy = 1,
                DateCreated = _matrix.Date,
                ModifiedBy = 1,
                DateModified = _matrix.Date,
                CompanyCode = _matrix.CompanyCode,
                AppTypeCode = AppTypeCode,
                ApplicableVersionCode = _matrix.ApplicableVersionCode,
                Section = section is null ? null : SectionName(section.Code),
                ScanPoint = Point(row.ScanPoint, t => t.Name),
                CorrespondingPair = Point(row.Pair, t => t.Name),
                GermsCode = germ.Code,
                GermsUserFriendlyCode = germ.UserFriendlyCode,
                Germs = Germ(germ.Code),
                SectionSort = section?.Sort ?? 0,
                SortingRank = _points[row.ScanPoint].SortingRank,
                CurrentLanguageCode = language.Code,
                CurrentLanguage = language.Name,
                Creator = author.Name,
                IsPublished = true,
                Publishedfor3D = true,
                AutherName = author.Name,
                AuthorInitials = author.Initials,
            });
        }
        return rows;
    }

    private void CheckRows()
    {
        var ids = new HashSet<int>();
        foreach (var row in _matrix.Rows)
        {
            if (!ids.Add(row.Id)) throw Invalid($"row id {row.Id} is used twice");
            if (row.Section is not null && !_sections.ContainsKey(row.Section)) throw Unknown(row, "section", row.Section);
            if (!_points.ContainsKey(row.ScanPoint)) throw Unknown(row, "point", row.ScanPoint);
            if (!_points.ContainsKey(row.Pair)) throw Unknown(row, "point", row.Pair);
            if (!_germs.ContainsKey(row.Germs)) throw Unknown(row, "germs", row.Germs);
            if (!_authors.ContainsKey(row.Author)) throw Unknown(row, "author", row.Author);
        }
    }

    private static Dictionary<string, T> ByCode<T>(IEnumerable<T> entries, Func<T, string> code, string list)
    {
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var key = code(entry);
            if (string.IsNullOrWhiteSpace(key)) throw Invalid($"an entry of {list} has no code");
            if (!map.TryAdd(key, entry)) throw Invalid($"{list} lists the code '{key}' twice");
        }
        return map;
    }

    private static ContentDataException Unknown(RowFileEntry row, string kind, string code) =>
        Invalid($"row {row.Id} names the unknown {kind} '{code}'");

    private static ContentDataException Invalid(string problem) => new($"{ContentLoader.MatrixFileName}: {problem}");
}
