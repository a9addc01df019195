namespace PairAtlas.Core;

/// <summary>
/// Where the content service of one world listens, handed to the world when it is made. An address from
/// the settings is known at once; the embedded service's is known only once it listens, so this completes
/// then, and nothing may form an endpoint from it before (the main scene waits for <see cref="Ready"/>).
/// </summary>
public sealed class ContentServiceAddress
{
    private readonly Task<string> _baseUrl;

    private ContentServiceAddress(Task<string> baseUrl) => _baseUrl = baseUrl;

    /// <summary>Done once the address is known.</summary>
    public Task Ready => _baseUrl;

    /// <summary>
    /// Scheme and host without a trailing "/"; empty when the service could not start, so the app runs
    /// offline. Reading it before it is known is a fault in the order of start-up, and throws.
    /// </summary>
    public string BaseUrl => _baseUrl.IsCompleted
        ? _baseUrl.IsCompletedSuccessfully ? _baseUrl.Result : ""
        : throw new InvalidOperationException("The content service address was read before the service listened.");

    public static ContentServiceAddress Known(string baseUrl) => new(Task.FromResult(baseUrl.TrimEnd('/')));

    /// <summary>An address that completes when the service listens, with its base address or empty.</summary>
    public static ContentServiceAddress WhenListening(Task<string> baseUrl) =>
        new(baseUrl.ContinueWith(static t => t.IsCompletedSuccessfully ? t.Result.TrimEnd('/') : "", TaskContinuationOptions.ExecuteSynchronously));
}
