/*
 * Builds JSON answer bodies by joining text. Each method returns a complete body under aaData,
 * which a test hands to its scripted transport. Messages, labels and the about text go through
 * JsonMapper.ToJson, which adds the quotes and escapes, while language codes, version codes and
 * language names are inserted as they stand and must hold no quote or backslash.
 */
using PairAtlas.Platform.Services.Json;

namespace PairAtlas.Tests.Accounts;

/// <summary>Answers of the account and label requests, written as the service writes them.</summary>
internal static class AccountAnswers
{
    /// <summary>
    /// A null language or version drops its property altogether instead of writing null:
    /// SignedIn(7, null, null) leaves only "Id":7 in the view model.
    /// </summary>
    public static string SignedIn(int id = 42, string? language = "es", string? version = "V2") =>
        "{\"aaData\":{\"Success\":true,\"UserDetailsViewModel\":{\"Id\":" + id +
        (language is null ? "" : ",\"PreferredLanguageCode\":\"" + language + "\"") +
        (version is null ? "" : ",\"ApplicableVersionCode\":\"" + version + "\"") +
        "},\"UserDetails\":[],\"token\":\"t\",\"Message\":\"Signed in.\"}}";

    public static string Refused(string message) =>
        "{\"aaData\":{\"Success\":false,\"UserDetailsViewModel\":null,\"UserDetails\":[],\"Message\":" + JsonMapper.ToJson(message) + "}}";

    public static string Reset(bool sent) =>
        "{\"aaData\":{\"Message\":\"reset\",\"Success\":" + (sent ? "true" : "false") + ",\"ViewModel\":{}}}";

    public static string Registered(bool success, string message) =>
        "{\"aaData\":{\"UserObj\":{},\"UserDetails\":[],\"Success\":" + (success ? "true" : "false") + ",\"Message\":" + JsonMapper.ToJson(message) + "}}";

    /// <summary>A label answer; each pair is a key and its text, in order.</summary>
    public static string Labels(params (string Key, string Name)[] labels) =>
        "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[" +
        string.Join(",", labels.Select(l => "{\"UserFriendlyCode\":" + JsonMapper.ToJson(l.Key) + ",\"Name\":" + JsonMapper.ToJson(l.Name) + "}")) +
        "]}}";

    public static string Configuration(string about) =>
        "{\"aaData\":{\"GenericSearchViewModels\":[{\"Code\":\"9B0VV5\",\"ValueFrom\":" + JsonMapper.ToJson(about) + "}]}}";

    /// <summary>
    /// A language with a false Status stays in the answer, so a test can check that the app does
    /// not list it.
    /// </summary>
    public static string Languages(params (string Code, string Name, bool Status)[] languages) =>
        "{\"aaData\":{\"GenericSearchViewModels\":[" +
        string.Join(",", languages.Select(l => "{\"Code\":\"" + l.Code + "\",\"Name\":\"" + l.Name + "\",\"Status\":" + (l.Status ? "true" : "false") + "}")) +
        "]}}";
}
