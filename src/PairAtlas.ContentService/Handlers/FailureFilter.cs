using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Requests;

namespace PairAtlas.ContentService.Handlers;

/// <summary>
/// Turns whatever goes wrong in a handler into a refusal in the common envelope; what the service could not
/// answer at all is logged with its cause.
/// </summary>
public sealed class FailureFilter(ILogger<FailureFilter> logger) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        try
        {
            return await next(invocation);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return TypedResults.Empty;
        }
        catch (RequestBodyException e)
        {
            if (e.StatusCode == StatusCodes.Status413PayloadTooLarge) CloseAfterAnswer(context);
            return Refusal.Of(e.StatusCode, e.Message);
        }
        catch (BadHttpRequestException e)
        {
            CloseAfterAnswer(context);
            return Refusal.Of(e.StatusCode, "The request could not be read.");
        }
        catch (Exception e)
        {
            logger.LogError(e, "{Method} {Path} failed: {Type}: {Message}", context.Request.Method, context.Request.Path, e.GetType().Name, e.Message);
            return Refusal.Of(StatusCodes.Status500InternalServerError, "The service could not answer this request.");
        }
    }

    /// <summary>The rest of the body stays unread, so the client must not send its next request on this connection.</summary>
    private static void CloseAfterAnswer(HttpContext context) => context.Response.Headers.Connection = "close";
}
