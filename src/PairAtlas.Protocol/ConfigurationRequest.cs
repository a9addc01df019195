namespace PairAtlas.Protocol;

/// <summary>The configuration texts request.</summary>
public static class ConfigurationRequest
{
    public static string Body(string languageCode) => "{'request':{'CurrentLanguageCode':'" + languageCode + "'}}";

    public static IReadOnlyList<KeyValuePair<string, string>> Headers(string userId, string applicableVersionCode, string accessToken) =>
        RequestHeaders.ForContent(userId, applicableVersionCode, accessToken);
}
