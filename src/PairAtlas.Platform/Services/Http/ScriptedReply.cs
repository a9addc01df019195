namespace PairAtlas.Platform.Services.Http;

/// <summary>One scripted outcome: an answer with status and body, a transport failure, or no answer ever.</summary>
internal sealed record ScriptedReply(int Status, string Body, string? TransportError, bool Never)
{
    public void ApplyTo(HttpOperation operation)
    {
        if (TransportError is not null) operation.Fail(TransportError);
        else operation.Complete(Status, Body);
    }
}
