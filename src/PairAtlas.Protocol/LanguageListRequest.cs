namespace PairAtlas.Protocol;

/// <summary>
/// The language list request. Its body comes with the scene; when the scene gives none, an empty body
/// still goes out as a POST.
/// </summary>
public static class LanguageListRequest
{
    public static string Body(string? sceneBody) => sceneBody ?? "";

    public static IReadOnlyList<KeyValuePair<string, string>> Headers(string userId, string applicableVersionCode, string accessToken) =>
        RequestHeaders.ForContent(userId, applicableVersionCode, accessToken);
}
