using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Requests;

namespace PairAtlas.ContentService.Handlers;

/// <summary>Runs one handler so that whatever goes wrong becomes an answer in the common envelope and a log line.</summary>
public static class EndpointRunner
{
    public static RequestDelegate Run(Func<HttpContext, Task<Answer>> handler, Action<string> log) => async context =>
    {
        Answer answer;
        try
        {
            answer = await handler(context);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (RequestBodyException e)
        {
            answer = Answer.Refused(e.StatusCode, e.Message);
            if (e.StatusCode == StatusCodes.Status413PayloadTooLarge) CloseAfterAnswer(context);
        }
        catch (BadHttpRequestException e)
        {
            answer = Answer.Refused(e.StatusCode, "The request could not be read.");
            CloseAfterAnswer(context);
        }
        catch (Exception e)
        {
            log($"{context.Request.Method} {context.Request.Path} failed: {e.GetType().Name}: {e.Message}");
            answer = Answer.Refused(StatusCodes.Status500InternalServerError, "The service could not answer this request.");
        }
        await WriteAsync(context, answer, log);
    };

    /// <summary>The rest of the body stays unread, so the client must not send its next request on this connection.</summary>
    private static void CloseAfterAnswer(HttpContext context) => context.Response.Headers.Connection = "close";

    /// <summary>Writes the answer; a refusal is logged with its reason.</summary>
    public static async Task WriteAsync(HttpContext context, Answer answer, Action<string> log)
    {
        if (answer.Failure is not null) log($"{context.Request.Method} {context.Request.Path} answered {answer.StatusCode}: {answer.Failure}");
        await answer.WriteAsync(context.Response, context.RequestAborted);
    }
}
