using PairAtlas.Catalogue;

namespace PairAtlas.Body;

/// <summary>Which codes a focused marker's arcs join, read from the loader's pair index.</summary>
public static class PairArcCodes
{
    /// <summary>The distinct pair codes of a scan point, in index order; none for a code the index lacks.</summary>
    public static IEnumerable<string> PairsOf(LoadScanPoints loader, string scanCode) =>
        loader.Scanpoint_cPair_Dict.TryGetValue(scanCode, out var pairs)
            ? pairs.Select(p => p.Code).OfType<string>().Where(c => c != "").Distinct()
            : [];

    /// <summary>The scan point codes that list the pair, in index order.</summary>
    public static IEnumerable<string> ScanPointsOf(LoadScanPoints loader, string pairCode) =>
        loader.Scanpoint_cPair_Dict.Where(entry => entry.Value.Any(p => p.Code == pairCode)).Select(entry => entry.Key);

    /// <summary>A pair marker's name less its suffix.</summary>
    public static string PairCodeOf(string markerName) =>
        markerName.EndsWith(CorrespondingPointGameObject.NameSuffix, StringComparison.Ordinal)
            ? markerName[..^CorrespondingPointGameObject.NameSuffix.Length]
            : markerName;
}
