using PairAtlas.Core;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Catalogue;

/// <summary>
/// The catalogue in memory: section name to its scan points and scan point code to its pairs, both in the
/// order their keys were first filed, and what each listed scan point is searched by. Rows are filed in
/// matrix order, adding to what the indices hold until they are cleared.
/// </summary>
internal sealed class CatalogueIndex
{
    private readonly Dictionary<ScanPoint, PointSearchText> _searchTexts = new(ReferenceEqualityComparer.Instance);

    public OrderedDictionary<string, List<ScanPoint>> Sections { get; } = new();

    public OrderedDictionary<string, List<CorrespondingPair>> PairsByCode { get; } = new();

    /// <summary>The matrix text the indices were last filled from; null once they are cleared.</summary>
    public string? IndexedText { get; private set; }

    /// <summary>Moves on whenever the indices may have changed, so the search looks its points' pairs up again.</summary>
    public int Revision { get; private set; }

    /// <summary>Raised by the points and pairs the search has read whenever one of their texts changes.</summary>
    internal TextChanges RecordChanges { get; } = new();

    /// <summary>The words of every text searched, numbered once for the typo-tolerant search.</summary>
    internal SearchVocabulary Words { get; } = new();

    /// <summary>What a scan point is searched by, prepared on first use and kept with the point.</summary>
    internal PointSearchText SearchTextOf(ScanPoint point)
    {
        if (!_searchTexts.TryGetValue(point, out var text))
        {
            text = new PointSearchText(point, this);
            _searchTexts.Add(point, text);
        }
        return text;
    }

    /// <summary>The pairs of a code: the index's own list, or null for a code it does not hold.</summary>
    internal List<CorrespondingPair>? PairsOf(string code) => PairsByCode.TryGetValue(code, out var pairs) ? pairs : null;

    /// <summary>Files the rows in order; false when a row cannot be filed, which ends the filing there.</summary>
    public bool FileRows(MasterData master, string json, DebugLog log)
    {
        var holder = new Wrapper { md = master };
        var rows = holder.md.aaData!.AnatomicalBiomagneticMatrix!;
        log.Info($"Matrix rows: {rows.Count}");
        IndexedText = json;
        Revision++;
        var filedNames = FiledPointNames();
        for (var row = 0; row < rows.Count; row++)
        {
            if (FileRow(rows[row], filedNames) is { } problem)
            {
                // Rows before this one stay filed; nothing after it is.
                log.Warning($"Matrix row {row} cannot be indexed ({problem}); decoding ends there.");
                return false;
            }
        }
        return true;
    }

    /// <summary>Empties both indices, pairs first; the next filing starts from nothing.</summary>
    public void Clear()
    {
        PairsByCode.Clear();
        Sections.Clear();
        _searchTexts.Clear();
        IndexedText = null;
        Revision++;
    }

    /// <summary>Files one row into both indices; the reason when it cannot be filed (its pair is filed all the same).</summary>
    private string? FileRow(BioMagneticPoint? row, Dictionary<string, HashSet<string?>> filedNames)
    {
        if (row is null) return MatrixAnswer.RowProblem(row);
        var pair = new CorrespondingPair
        {
            Code = row.CorrespondingPairCode,
            Name = row.CorrespondingPair,
            Description = row.Description,
            GermUserFriendlyCode = row.GermsUserFriendlyCode,
            Location = row.LocationCorrespondingPair,
            RespectiveScanPoint = row.ScanPointCode,
            Germs = row.Germs,
            AutherName = row.AutherName,
        };
        if (row.ScanPointCode is { } code)
        {
            if (PairsByCode.TryGetValue(code, out var pairs)) pairs.Add(pair);
            else PairsByCode.Add(code, [pair]);
        }

        if (MatrixAnswer.RowProblem(row) is { } problem) return problem;
        if (row.SectionCode is null || row.Section is not { } section) return null;

        // A section lists the first row of each scan point name; later rows of the name add nothing to it.
        if (!filedNames.TryGetValue(section, out var names))
        {
            names = new HashSet<string?>(StringComparer.Ordinal);
            filedNames.Add(section, names);
        }
        if (!names.Add(row.ScanPoint)) return null;
        var scanPoint = new ScanPoint
        {
            Code = row.ScanPointCode,
            Name = row.ScanPoint,
            SectionCodeBelonging = row.SectionCode,
            Location = row.LocationScanPoint,
            SortingRank = row.SortingRank,
        };
        scanPoint.CPairs.Add(pair);
        if (Sections.TryGetValue(section, out var points)) points.Add(scanPoint);
        else Sections.Add(section, [scanPoint]);
        return null;
    }

    /// <summary>
    /// The scan point names each section already lists, for this filing only: looking a name up in a set
    /// keeps filing linear where scanning a section's list made it quadratic in the section's size.
    /// </summary>
    private Dictionary<string, HashSet<string?>> FiledPointNames()
    {
        var filed = new Dictionary<string, HashSet<string?>>(StringComparer.Ordinal);
        foreach (var (section, points) in Sections)
        {
            var names = new HashSet<string?>(StringComparer.Ordinal);
            foreach (var point in points) names.Add(point.Name);
            filed.Add(section, names);
        }
        return filed;
    }
}
