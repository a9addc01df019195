/*
 * Composes a password-reset request in two steps: body text first, then the encoded request with
 * its headers.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Accounts;

/// <summary>The password-reset request.</summary>
public static class ForgotPasswordRequest
{
    /// <summary>
    /// Only the email varies; it is escaped because it lands inside a single-quoted string.
    /// </summary>
    public static string Body(string email) =>
        "{'request':{'email':'" + RequestText.Escape(email) + "','RegistrationId':'','UserTypeCode':'2SQ6A3'}}";

    public static HttpRequestData Create(string url, string body) =>
        HttpRequestData.Create(url, RequestHeaders.ContentTypeThenAccept(), RequestText.Encode(body));
}
