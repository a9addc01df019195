/*
 * Builds the interface labels request: Body varies only by language code, and Create encodes it
 * beside headers that take no user id or access token.
 */
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Core;

/// <summary>The interface labels request.</summary>
public static class LabelsRequest
{
    public static string Body(string languageCode) =>
        "{'request':{'Name':'','AppTypeCode':'7PH2J4','LanguageCode':'" + languageCode + "','GenericSearchViewModel':{'Name':''}}}";

    public static HttpRequestData Create(string url, string body) =>
        HttpRequestData.Create(url, RequestHeaders.AcceptThenContentType(), RequestText.Encode(body));
}
