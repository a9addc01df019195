using Microsoft.AspNetCore.Http.HttpResults;

namespace PairAtlas.ContentService.Answers;

/// <summary>Answers with a payload; refusals are <see cref="Refusal"/>s.</summary>
public static class Answer
{
    public static Ok<Envelope<T>> Ok<T>(T payload) => TypedResults.Ok(new Envelope<T>(payload));
}
