using System.Text;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Platform.Tests.Services;

public sealed class ScriptedTransportTests
{
    private const string Base = "https://content.example.org/api";

    private static HttpRequestData Post(string path, string body = "{}") =>
        HttpRequestData.Create(Base + path, [new("Accept", "application/json"), new("Content-Type", "application/json")], Encoding.UTF8.GetBytes(body));

    private static HttpRequestData Get(string path) => HttpRequestData.Create(Base + path, [], null);

    [Fact]
    public void AnswersByPathAndCompletesInsideSend()
    {
        var transport = new ScriptedTransport()
            .Answer("/seed", 200, "seed answer")
            .Answer("/Search/AnatomicalBiomagneticMatrix", 500, "{\"aaData\":{}}");

        var seed = transport.Send(Get("/seed"));
        var matrix = transport.Send(Post("/Search/AnatomicalBiomagneticMatrix"));

        Assert.True(seed.IsDone);
        Assert.Equal((false, 200, "seed answer"), (seed.IsFailure, seed.Status, seed.Text));
        Assert.True(matrix.IsDone);
        Assert.Equal((true, 500, "{\"aaData\":{}}"), (matrix.IsFailure, matrix.Status, matrix.Text));
    }

    [Fact]
    public void RepliesAreServedInOrderAndTheLastRepeats()
    {
        var transport = new ScriptedTransport()
            .FailWith("/search/language", "Name or service not known")
            .Answer("/search/language", 200, "second");

        var texts = Enumerable.Range(0, 4).Select(_ => transport.Send(Post("/search/language"))).Select(o => o.Error ?? o.Text).ToArray();

        Assert.Equal(["Name or service not known", "second", "second", "second"], texts);
    }

    [Fact]
    public void AReplyAddedAfterTheLastWasServedReplacesIt()
    {
        var transport = new ScriptedTransport().Answer("/seed", 200, "old");
        transport.Send(Get("/seed"));

        transport.Answer("/seed", 200, "new");

        Assert.Equal("new", transport.Send(Get("/seed")).Text);
        Assert.Equal("new", transport.Send(Get("/seed")).Text);
    }

    [Fact]
    public void AMethodSpecificReplyWinsOverAnyMethod()
    {
        var transport = new ScriptedTransport()
            .Answer("/seed", 200, "any")
            .Answer("/seed", 405, "no posts", method: "POST");

        Assert.Equal("any", transport.Send(Get("/seed")).Text);
        Assert.Equal(405, transport.Send(Post("/seed")).Status);
    }

    [Fact]
    public void PathsAreMatchedCaseSensitivelyAndUnscriptedOnesFail()
    {
        var transport = new ScriptedTransport().Answer("/search/Uilabel", 200, "labels");

        var wrongCase = transport.Send(Post("/search/uilabel"));

        Assert.True(wrongCase.IsDone);
        Assert.True(wrongCase.IsFailure);
        Assert.Contains("/api/search/uilabel", wrongCase.Error);
    }

    [Fact]
    public void HeldAnswersWaitForTheTestAndNeverAnswersNeverComplete()
    {
        var transport = new ScriptedTransport { HoldAnswers = true }
            .Answer("/seed", 200, "seed")
            .NeverAnswer("/search/configuration");

        var seed = transport.Send(Get("/seed"));
        var config = transport.Send(Post("/search/configuration"));
        Assert.False(seed.IsDone);
        Assert.Equal(1, transport.HeldCount);

        transport.ReleaseAll();

        Assert.True(seed.IsDone);
        Assert.Equal("seed", seed.Text);
        Assert.False(config.IsDone);
        Assert.False(transport.ReleaseNext());
    }

    [Fact]
    public void EveryRequestIsRecordedAsSent()
    {
        var transport = new ScriptedTransport().Answer("/User/0", 200, "{}");
        var headers = new List<KeyValuePair<string, string>> { new("Content-Type", "application/json"), new("Accept", "application/json") };
        var body = Encoding.UTF8.GetBytes("{'request':{'Email':'a@b.c'}}");

        transport.Send(HttpRequestData.Create(Base + "/User/0", headers, body));
        transport.Send(Get("/seed"));
        headers.Add(new("x-Late", "added after sending"));
        body[0] = (byte)'X';

        Assert.Equal(2, transport.Requests.Count);
        var sent = Assert.Single(transport.RequestsTo("/User/0", "POST"));
        Assert.Equal("POST", sent.Method);
        Assert.Equal(Base + "/User/0", sent.Url);
        Assert.Equal(["Content-Type", "Accept"], sent.Headers.Select(h => h.Key));
        Assert.Equal("{'request':{'Email':'a@b.c'}}", sent.BodyText);
        var get = Assert.Single(transport.RequestsTo("/seed"));
        Assert.Equal("GET", get.Method);
        Assert.Null(get.Body);
    }

    [Fact]
    public void AnOperationCompletesOnlyOnce()
    {
        var op = new HttpOperation(Get("/seed"));
        op.Complete(200, "first");

        Assert.Throws<InvalidOperationException>(() => op.Fail("second"));
        Assert.Equal("first", op.Text);
        Assert.False(op.IsFailure);
    }
}
