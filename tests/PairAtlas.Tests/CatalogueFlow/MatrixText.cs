using PairAtlas.Core;
using PairAtlas.Platform.Services.Json;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>Matrix answers for tests, written as the service writes them.</summary>
internal static class MatrixText
{
    public static string Of(params BioMagneticPoint?[] rows) =>
        JsonMapper.ToJson(new MasterData { aaData = new Data { AnatomicalBiomagneticMatrix = rows.ToList()!, Success = true } });

    /// <summary>A row of a scan point in a section with one pair; the texts derive from the codes unless given.</summary>
    public static BioMagneticPoint Row(string? section, string? scanPoint, string pair, string? name = null, string? germs = null) => new()
    {
        SectionCode = section?.ToUpperInvariant(),
        Section = section,
        ScanPointCode = scanPoint,
        ScanPoint = name ?? (scanPoint is null ? null : scanPoint + " point"),
        LocationScanPoint = scanPoint + " location",
        CorrespondingPairCode = pair,
        CorrespondingPair = pair + " pair",
        LocationCorrespondingPair = pair + " pair location",
        Description = pair + " description",
        Germs = germs ?? pair + " germs",
        AutherName = "Demo editors",
    };

    public static string Seed(int matrix, int labels = 1) =>
        "{\"aaData\":{\"seedmaster\":[{\"Name\":\"anatomicalbiomagneticmatrix\",\"Value\":" + matrix + "},{\"Name\":\"uilabel\",\"Value\":" + labels + "}]}}";
}
