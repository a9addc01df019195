using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Core;

/// <summary>
/// The language list request. Its body comes with the scene; when the scene gives none, an empty body
/// still goes out as a POST.
/// </summary>
public static class LanguageListRequest
{
    public static HttpRequestData Create(string url, string? sceneBody, string userId, string applicableVersionCode, string accessToken) =>
        HttpRequestData.Create(url, RequestHeaders.ForContent(userId, applicableVersionCode, accessToken), RequestText.Encode(sceneBody ?? ""));
}
