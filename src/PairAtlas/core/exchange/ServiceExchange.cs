using System.Collections;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Core;

/// <summary>
/// One request to the content service as every requester makes it: send, wait, on a failure retry or
/// stop, map the answer, stop (or retry, for a requester that asks so) when it does not map or cannot be
/// used, then hand it over. Each requester brings its own
/// request, retry delay, log lines and use of the answer; run it as a step of the requester's routine.
/// </summary>
public sealed class ServiceExchange<TAnswer> where TAnswer : class
{
    /// <summary>Built when the exchange runs, so it carries the request context of that moment.</summary>
    public required Func<HttpRequestData> Request { get; init; }

    /// <summary>The answer text as a record, or null after the mapper's own log line when it does not fit.</summary>
    public required Func<string, TAnswer?> Map { get; init; }

    /// <summary>The use of a mapped answer; the answer text comes along for the cache.</summary>
    public required Action<TAnswer, string> Succeeded { get; init; }

    /// <summary>
    /// Whether a mapped answer is fit to use (and to cache); one that is not ends the exchange before
    /// <see cref="Succeeded"/>. It writes its own log line with the reason, as <see cref="Map"/> does.
    /// </summary>
    public Func<TAnswer, bool>? IsUsable { get; init; }

    /// <summary>An answer that does not map or is not usable is then handled as a failed request: <see cref="Failed"/>, the delay, <see cref="Retry"/>.</summary>
    public bool RetryUnusable { get; init; }

    /// <summary>Log lines and flags of a failed request, before the retry delay.</summary>
    public Action<HttpOperation>? Failed { get; init; }

    /// <summary>Called once an answer has arrived, before it is mapped.</summary>
    public Action<HttpOperation>? Arrived { get; init; }

    /// <summary>Called <see cref="RetryDelaySeconds"/> after a failure to start again; without it a failure ends the exchange.</summary>
    public Action<HttpOperation>? Retry { get; init; }

    public float RetryDelaySeconds { get; init; }

    public IEnumerator Run(World world)
    {
        var request = world.Http.Send(Request());
        yield return Wait.For(request);
        if (!request.IsFailure)
        {
            Arrived?.Invoke(request);
            if (Map(request.Text) is { } answer && (IsUsable is null || IsUsable(answer)))
            {
                Succeeded(answer, request.Text);
                yield break;
            }
            if (!RetryUnusable) yield break;
        }
        Failed?.Invoke(request);
        if (Retry is null) yield break;
        yield return Wait.Seconds(RetryDelaySeconds);
        Retry(request);
    }
}
