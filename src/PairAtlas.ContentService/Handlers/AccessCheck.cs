using System.Security.Cryptography;
using System.Text;
using PairAtlas.ContentService.Answers;

namespace PairAtlas.ContentService.Handlers;

/// <summary>The client checks of the content requests: the access token and the kind of client.</summary>
public sealed class AccessCheck
{
    public const string TokenHeader = "x-Trans-token";
    public const string AppTypeHeader = "x-AppType";
    public const string AppType = "9XGL0P";

    private readonly byte[] _tokenHash;

    public AccessCheck(string accessToken) => _tokenHash = Hash(accessToken);

    /// <summary>
    /// Null when the request may go on. The token is compared by hash in constant time, so neither its
    /// content nor its length can be found out by timing.
    /// </summary>
    public Answer? Refusal(HttpRequest request)
    {
        var token = request.Headers[TokenHeader].ToString();
        if (!CryptographicOperations.FixedTimeEquals(Hash(token), _tokenHash))
            return Answer.Refused(StatusCodes.Status401Unauthorized, "The access token is missing or not valid.");
        if (request.Headers[AppTypeHeader].ToString() != AppType)
            return Answer.Refused(StatusCodes.Status401Unauthorized, "This kind of client is not served here.");
        return null;
    }

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
