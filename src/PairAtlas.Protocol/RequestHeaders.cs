namespace PairAtlas.Protocol;

/// <summary>Header names and values the content service expects, and the ordered lists each request sends.</summary>
public static class RequestHeaders
{
    public const string Accept = "Accept";
    public const string ContentType = "Content-Type";
    public const string AppType = "x-AppType";
    public const string User = "x-User";
    public const string ApplicableVersion = "x-ApplicableVersion";
    public const string TransToken = "x-Trans-token";

    public const string Json = "application/json";
    public const string AppTypeValue = "9XGL0P";

    /// <summary>Matrix, language list and configuration requests: the two JSON headers, then the client and user context.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ForContent(string userId, string applicableVersionCode, string accessToken) =>
    [
        new(Accept, Json),
        new(ContentType, Json),
        new(AppType, AppTypeValue),
        new(User, userId),
        new(ApplicableVersion, applicableVersionCode),
        new(TransToken, accessToken),
    ];

    /// <summary>Seed, sign-in, password reset and registration requests.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ContentTypeThenAccept() =>
    [
        new(ContentType, Json),
        new(Accept, Json),
    ];

    /// <summary>The interface labels request.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> AcceptThenContentType() =>
    [
        new(Accept, Json),
        new(ContentType, Json),
    ];
}
