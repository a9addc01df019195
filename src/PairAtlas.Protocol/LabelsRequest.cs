/*
 * Builds the labels request from a fixed body in which only the language code varies, joined in
 * without escaping.
 */
namespace PairAtlas.Protocol;

/// <summary>The interface labels request.</summary>
public static class LabelsRequest
{
    public static string Body(string languageCode) =>
        "{'request':{'Name':'','AppTypeCode':'7PH2J4','LanguageCode':'" + languageCode + "','GenericSearchViewModel':{'Name':''}}}";

    public static IReadOnlyList<KeyValuePair<string, string>> Headers() => RequestHeaders.AcceptThenContentType();
}
