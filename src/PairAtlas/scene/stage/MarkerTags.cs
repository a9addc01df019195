using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>The tags of the marker objects, by kind and model; the catalogue binding and the model switch find markers by them.</summary>
public static class MarkerTags
{
    public const string ScanPointsMale = LoadScanPoints.MaleMarkerTag;
    public const string ScanPointsFemale = LoadScanPoints.FemaleMarkerTag;
    public const string MaleCorrespondingPoints = CorrespondingPointGameObject.MaleTag;
    public const string FemaleCorrespondingPairs = CorrespondingPointGameObject.FemaleTag;

    /// <summary>Corresponding point markers are named by their pair code followed by this.</summary>
    public const string CorrespondingPointSuffix = CorrespondingPointGameObject.NameSuffix;

    public static string ScanPoints(Gender gender) => gender == Gender.Male ? ScanPointsMale : ScanPointsFemale;

    public static string CorrespondingPoints(Gender gender) => gender == Gender.Male ? MaleCorrespondingPoints : FemaleCorrespondingPairs;
}
