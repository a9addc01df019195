namespace PairAtlas.Protocol;

/// <summary>The sign-in request; the blank runs inside the body are part of its fixed pieces.</summary>
public static class SignInRequest
{
    public static string Body(string userName, string password, string appTypeCode, string applicableVersionCode) =>
        "{     'request':{     'Username':'" + RequestText.Escape(userName) +
        "', 'Password':'" + RequestText.Escape(password) +
        "','AppTypeCode':'" + appTypeCode +
        "', 'ApplicableVersionCode':'" + applicableVersionCode +
        "'     }     }";

    public static IReadOnlyList<KeyValuePair<string, string>> Headers() => RequestHeaders.ContentTypeThenAccept();
}
