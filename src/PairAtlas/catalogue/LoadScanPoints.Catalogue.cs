using PairAtlas.Core;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    // The catalogue indices, the index's own; both keep the order in which their keys were first filed.
    public readonly OrderedDictionary<string, List<ScanPoint>> Section_Scanpoint_Dict;
    public readonly OrderedDictionary<string, List<CorrespondingPair>> Scanpoint_cPair_Dict;

    /// <summary>Decodes a matrix answer into the indices, adding to what they hold, then builds the lists.</summary>
    public void Deserialize(string json)
    {
        if (MatrixAnswer.Map(json, World.Log) is { } master) Apply(master, json);
    }

    /// <summary>A new list of the section names, in index order.</summary>
    public List<string> GetSectionsName() => new(Section_Scanpoint_Dict.Keys);

    /// <summary>The index's own list, not a copy; callers pass names the index holds.</summary>
    public List<ScanPoint> GetScanPointsForSection(string SectionName) => Section_Scanpoint_Dict[SectionName];

    /// <summary>The pairs of a scan point code: the index's own list, or a new empty one for an absent code.</summary>
    public List<CorrespondingPair> GetCorrespondingPairs(string? ScanpointName) =>
        ScanpointName is null ? new List<CorrespondingPair>() : Scanpoint_cPair_Dict[ScanpointName];

    /// <summary>Files the rows; the lists are built only when every row could be filed.</summary>
    private void Apply(MasterData master, string json)
    {
        if (_index.FileRows(master, json, World.Log)) BuildLists();
    }
}
