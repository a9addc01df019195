using PairAtlas.Core;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Catalogue;

/// <summary>What a matrix answer must be before it is filed or kept: a mapped text with rows, a reported success, and rows that can all be filed.</summary>
internal static class MatrixAnswer
{
    /// <summary>The decoded answer, or null (with a log line) when the text does not fit or lacks its rows.</summary>
    public static MasterData? Map(string json, DebugLog log)
    {
        if (JsonAnswer.Read<MasterData>(json, log, "The matrix answer") is not { } master) return null;
        if (master.aaData?.AnatomicalBiomagneticMatrix is null)
        {
            log.Warning("The matrix answer has no aaData.AnatomicalBiomagneticMatrix rows to index.");
            return null;
        }
        return master;
    }

    /// <summary>
    /// Whether a mapped answer makes a catalogue worth keeping: the service reports success, and there are
    /// rows, every one of which can be filed. Logs the reason when not.
    /// </summary>
    public static bool IsUsable(MasterData master, DebugLog log)
    {
        var rows = master.aaData!.AnatomicalBiomagneticMatrix!;
        var problem = !master.aaData.Success ? $"it reports no success ({master.aaData.Message ?? "no message"})"
            : rows.Count == 0 ? "it has no rows"
            : FirstRowProblem(rows);
        if (problem is null) return true;
        log.Warning($"The matrix answer is not used: {problem}.");
        return false;
    }

    /// <summary>Why a row cannot be filed into the indices, or null when it can.</summary>
    public static string? RowProblem(BioMagneticPoint? row) =>
        row is null ? "the row is null"
        : row is { SectionCode: not null, Section: null } ? $"section code {row.SectionCode} without a section name"
        : null;

    private static string? FirstRowProblem(List<BioMagneticPoint> rows)
    {
        for (var row = 0; row < rows.Count; row++)
            if (RowProblem(rows[row]) is { } problem) return $"row {row} cannot be indexed ({problem})";
        return null;
    }
}
