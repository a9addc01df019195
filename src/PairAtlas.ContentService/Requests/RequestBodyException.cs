namespace PairAtlas.ContentService.Requests;

/// <summary>A request body the service cannot use; the message is safe to send back to the client.</summary>
public sealed class RequestBodyException(int statusCode, string message) : Exception(message)
{
    public int StatusCode { get; } = statusCode;
}
