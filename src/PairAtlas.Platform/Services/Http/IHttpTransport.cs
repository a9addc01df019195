namespace PairAtlas.Platform.Services.Http;

/// <summary>Sends at once and never blocks the caller.</summary>
public interface IHttpTransport
{
    HttpOperation Send(HttpRequestData request);
}
