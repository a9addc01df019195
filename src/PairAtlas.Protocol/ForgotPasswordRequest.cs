namespace PairAtlas.Protocol;

/// <summary>The password-reset request.</summary>
public static class ForgotPasswordRequest
{
    public static string Body(string email) =>
        "{'request':{'email':'" + RequestText.Escape(email) + "','RegistrationId':'','UserTypeCode':'2SQ6A3'}}";

    public static IReadOnlyList<KeyValuePair<string, string>> Headers() => RequestHeaders.ContentTypeThenAccept();
}
