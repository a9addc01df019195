using PairAtlas.Core;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    /// <summary>Moves on whenever the indices may have changed, so the search looks its entries' pairs up again.</summary>
    private int _indexRevision;

    /// <summary>Decodes a matrix answer into the indices, adding to what they hold, then builds the lists.</summary>
    public void Deserialize(string json)
    {
        if (Map(json) is { } master) Apply(master, json);
    }

    /// <summary>A new list of the section names, in index order.</summary>
    public List<string> GetSectionsName() => new(Section_Scanpoint_Dict.Keys);

    /// <summary>The index's own list, not a copy; callers pass names the index holds.</summary>
    public List<ScanPoint> GetScanPointsForSection(string SectionName) => Section_Scanpoint_Dict[SectionName];

    /// <summary>The pairs of a scan point code: the index's own list, or a new empty one for an absent code.</summary>
    public List<CorrespondingPair> GetCorrespondingPairs(string? ScanpointName) =>
        ScanpointName is null ? new List<CorrespondingPair>() : Scanpoint_cPair_Dict[ScanpointName];

    /// <summary>The decoded answer, or null (with a log line) when the text does not fit or lacks its rows.</summary>
    internal MasterData? Map(string json)
    {
        if (JsonAnswer.Read<MasterData>(json, World.Log, "The matrix answer") is not { } master) return null;
        if (master.aaData?.AnatomicalBiomagneticMatrix is null)
        {
            World.Log.Warning("The matrix answer has no aaData.AnatomicalBiomagneticMatrix rows to index.");
            return null;
        }
        return master;
    }

    /// <summary>
    /// Whether the answer makes a catalogue worth keeping: the service reports success, and there are rows,
    /// every one of which can be indexed. Logs the reason when not.
    /// </summary>
    internal bool IsUsable(MasterData master)
    {
        var rows = master.aaData!.AnatomicalBiomagneticMatrix!;
        var problem = !master.aaData.Success ? $"it reports no success ({master.aaData.Message ?? "no message"})"
            : rows.Count == 0 ? "it has no rows"
            : FirstRowProblem(rows);
        if (problem is null) return true;
        World.Log.Warning($"The matrix answer is not used: {problem}.");
        return false;
    }

    private static string? FirstRowProblem(List<BioMagneticPoint> rows)
    {
        for (var row = 0; row < rows.Count; row++)
            if (RowProblem(rows[row]) is { } problem) return $"row {row} cannot be indexed ({problem})";
        return null;
    }

    /// <summary>Why a row cannot be filed into the indices, or null when it can.</summary>
    private static string? RowProblem(BioMagneticPoint? row) =>
        row is null ? "the row is null"
        : row is { SectionCode: not null, Section: null } ? $"section code {row.SectionCode} without a section name"
        : null;

    private void Apply(MasterData master, string json)
    {
        if (IndexRows(master, json)) BuildLists();
    }

    /// <summary>Files the rows in order; false when a row cannot be filed, which ends the decoding there.</summary>
    internal bool IndexRows(MasterData master, string json)
    {
        var holder = new Wrapper { md = master };
        var rows = holder.md.aaData!.AnatomicalBiomagneticMatrix!;
        World.Log.Info($"Matrix rows: {rows.Count}");
        _indexedText = json;
        _indexRevision++;
        var filedNames = FiledPointNames();
        for (var row = 0; row < rows.Count; row++)
        {
            if (IndexRow(rows[row], filedNames) is { } problem)
            {
                // Rows before this one stay indexed; nothing after it is, and no list is built.
                World.Log.Warning($"Matrix row {row} cannot be indexed ({problem}); decoding ends there.");
                return false;
            }
        }
        return true;
    }

    /// <summary>Files one row into both indices; the reason when it cannot be filed (its pair is filed all the same).</summary>
    private string? IndexRow(BioMagneticPoint? row, Dictionary<string, HashSet<string?>> filedNames)
    {
        if (row is null) return RowProblem(row);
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
            if (Scanpoint_cPair_Dict.TryGetValue(code, out var pairs)) pairs.Add(pair);
            else Scanpoint_cPair_Dict.Add(code, [pair]);
        }

        if (RowProblem(row) is { } problem) return problem;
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
        if (Section_Scanpoint_Dict.TryGetValue(section, out var points)) points.Add(scanPoint);
        else Section_Scanpoint_Dict.Add(section, [scanPoint]);
        return null;
    }

    /// <summary>
    /// The scan point names each section already lists, for this decoding only: looking a name up in a set
    /// keeps filing linear where scanning a section's list made it quadratic in the section's size.
    /// </summary>
    private Dictionary<string, HashSet<string?>> FiledPointNames()
    {
        var filed = new Dictionary<string, HashSet<string?>>(StringComparer.Ordinal);
        foreach (var (section, points) in Section_Scanpoint_Dict)
        {
            var names = new HashSet<string?>(StringComparer.Ordinal);
            foreach (var point in points) names.Add(point.Name);
            filed.Add(section, names);
        }
        return filed;
    }

    /// <summary>Empties both indices, pairs first; the next decoding starts from nothing.</summary>
    internal void ClearIndices()
    {
        Scanpoint_cPair_Dict.Clear();
        Section_Scanpoint_Dict.Clear();
        _indexedText = null;
        _indexRevision++;
    }
}
