namespace PairAtlas.Protocol;

/// <summary>The request for the anatomical biomagnetic matrix.</summary>
public static class MatrixRequest
{
    public const string Piece1 =
        "{'request':{'SectionCode':'','ScanPointCode':'','CorrespondingPairCode':'','GermsCode':'','ApplicableVersionCode':'";
    public const string Piece3 = "','AppTypeCode':'7PH2J4','CurrentLanguageCode':'";
    public const string Piece5 = "','Publishedfor3D':1}}";

    /// <summary>Built afresh for every fetch so that it carries the language current at that moment.</summary>
    public static string Body(string editionCode, string languageCode) =>
        Piece1 + editionCode + Piece3 + languageCode + Piece5;

    public static IReadOnlyList<KeyValuePair<string, string>> Headers(string userId, string applicableVersionCode, string accessToken) =>
        RequestHeaders.ForContent(userId, applicableVersionCode, accessToken);
}
