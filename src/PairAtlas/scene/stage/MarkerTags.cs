using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>The tags of the marker objects, by kind and model; the catalogue binding and the model switch find markers by them.</summary>
public static class MarkerTags
{
    public const string ScanPointsMale = "ScanPointsMale";
    public const string ScanPointsFemale = "ScanPointsFemale";
    public const string MaleCorrespondingPoints = "MaleCorrespondingPoints";
    public const string FemaleCorrespondingPairs = "FemaleCorrespondingPairs";

    /// <summary>Corresponding point markers are named by their pair code followed by this.</summary>
    public const string CorrespondingPointSuffix = "_CP";

    public static string ScanPoints(Gender gender) => gender == Gender.Male ? ScanPointsMale : ScanPointsFemale;

    public static string CorrespondingPoints(Gender gender) => gender == Gender.Male ? MaleCorrespondingPoints : FemaleCorrespondingPairs;
}
