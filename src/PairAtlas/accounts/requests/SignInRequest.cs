using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Accounts;

/// <summary>The sign-in request; the blank runs inside the body are part of its fixed pieces.</summary>
public static class SignInRequest
{
    public static string Body(string userName, string password, string appTypeCode, string applicableVersionCode) =>
        "{     'request':{     'Username':'" + RequestText.Escape(userName) +
        "', 'Password':'" + RequestText.Escape(password) +
        "','AppTypeCode':'" + appTypeCode +
        "', 'ApplicableVersionCode':'" + applicableVersionCode +
        "'     }     }";

    public static HttpRequestData Create(string url, string body) =>
        HttpRequestData.Create(url, RequestHeaders.ContentTypeThenAccept(), RequestText.Encode(body));
}
