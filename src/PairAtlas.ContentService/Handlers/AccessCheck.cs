using System.Security.Cryptography;
using System.Text;
using PairAtlas.ContentService.Answers;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Handlers;

/// <summary>The client checks of the content requests: the access token and the kind of client.</summary>
public sealed class AccessCheck
{
    private readonly byte[] _tokenHash;

    public AccessCheck(string accessToken) => _tokenHash = Hash(accessToken);

    /// <summary>
    /// Null when the request may go on. The token is compared by hash in constant time, so neither its
    /// content nor its length can be found out by timing.
    /// </summary>
    public Refusal? Check(HttpRequest request)
    {
        var token = request.Headers[RequestHeaders.TransToken].ToString();
        if (!CryptographicOperations.FixedTimeEquals(Hash(token), _tokenHash))
            return Refusal.Of(StatusCodes.Status401Unauthorized, "The access token is missing or not valid.");
        if (request.Headers[RequestHeaders.AppType].ToString() != RequestHeaders.AppTypeValue)
            return Refusal.Of(StatusCodes.Status401Unauthorized, "This kind of client is not served here.");
        return null;
    }

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
