/*
 * Builds the configuration texts request in two steps: Body sets the language code into the
 * request text, and Create encodes that text beside headers naming user, version and token.
 */
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Core;

/// <summary>The configuration texts request.</summary>
public static class ConfigurationRequest
{
    public static string Body(string languageCode) => "{'request':{'CurrentLanguageCode':'" + languageCode + "'}}";

    public static HttpRequestData Create(string url, string body, string userId, string applicableVersionCode, string accessToken) =>
        HttpRequestData.Create(url, RequestHeaders.ForContent(userId, applicableVersionCode, accessToken), RequestText.Encode(body));
}
