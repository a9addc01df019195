/*
 * Turns the matrix structure, the row list and one language's texts into the finished rows of that
 * language. The constructor indexes sections, points, germs and authors by code once, and Build
 * may then be called for one language after another on the same instance, because it reads those
 * tables without changing them. Each call walks the rows in file order, looks up what a row refers
 * to, and takes each text from the language itself or, failing that, from the fallback texts.
 */
using PairAtlas.ContentService.Content.Files;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Content;

/// <summary>Joins the matrix structure with one language's texts into the rows clients receive.</summary>
public sealed class MatrixBuilder
{
    public const string AppTypeCode = "7PH2J4";

    private readonly MatrixFile _matrix;
    /// <summary>
    /// Passed in apart from the matrix because the matrix's own Rows is null when the rows come
    /// from rows.csv.
    /// </summary>
    private readonly IReadOnlyList<RowFileEntry> _rows;
    private readonly Dictionary<string, SectionFileEntry> _sections;
    private readonly Dictionary<string, PointFileEntry> _points;
    private readonly Dictionary<string, GermFileEntry> _germs;
    private readonly Dictionary<string, AuthorFileEntry> _authors;

    /// <summary>Takes content that <see cref="ContentChecker"/> found sound: unique codes, every code a row names listed.</summary>
    public MatrixBuilder(MatrixFile matrix, IReadOnlyList<RowFileEntry> rows)
    {
        _matrix = matrix;
        _rows = rows;
        // ToDictionary throws on a duplicate code. Ordinal comparison makes codes case-sensitive,
        // so "vtx" does not find "VTX".
        _sections = matrix.Sections.ToDictionary(s => s.Code, StringComparer.Ordinal);
        _points = matrix.Points.ToDictionary(p => p.Code, StringComparer.Ordinal);
        _germs = matrix.Germs.ToDictionary(g => g.Code, StringComparer.Ordinal);
        _authors = matrix.Authors.ToDictionary(a => a.Code, StringComparer.Ordinal);
    }

    /// <summary>
    /// Returns one row per source row, in the same order. A text missing from both languages stays
    /// null in the result and does not raise an error.
    /// </summary>
    public IReadOnlyList<BioMagneticPoint> Build(LanguageFileEntry language, MatrixTextsFile own, MatrixTextsFile fallback)
    {
        string? SectionName(string code) => own.Sections.GetValueOrDefault(code) ?? fallback.Sections.GetValueOrDefault(code);
        // Falls back field by field: a point with its own Name but no Location keeps that Name and
        // takes the fallback's Location. Just null falls back, so an empty string in the
        // language's own texts is kept.
        string? Point(string code, Func<PointTexts, string?> pick) =>
            (own.Points.TryGetValue(code, out var o) ? pick(o) : null) ??
            (fallback.Points.TryGetValue(code, out var f) ? pick(f) : null);
        string? Germ(string code) => own.Germs.GetValueOrDefault(code) ?? fallback.Germs.GetValueOrDefault(code);

        var rows = new List<BioMagneticPoint>(_rows.Count);
        foreach (var (row, index) in _rows.Select((r, i) => (r, i)))
        {
            // A row without a section gets null here, which later gives a null section name and
            // sort 0. A section, germ or author code that is not listed throws
            // KeyNotFoundException, hence the constructor's demand for checked content.
            var section = row.Section is null ? null : _sections[row.Section];
            var germ = _germs[row.Germs];
            var author = _authors[row.Author];
            // SortNumber follows the position in the list, starting at 1, while Code comes from
            // the id, padded to at least four digits: the first row with id 27 gets SortNumber 1
            // and Code "R0027". Reordering the source rows thus changes SortNumber but not Code.
            rows.Add(new BioMagneticPoint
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
}
