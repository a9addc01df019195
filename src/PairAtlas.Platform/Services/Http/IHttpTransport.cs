namespace PairAtlas.Platform;

/// <summary>Sends at once and never blocks the caller.</summary>
public interface IHttpTransport
{
    HttpOperation Send(HttpRequestData request);
}
