/*
 * Exercises ServiceExchange from request to result against a scripted transport. Run puts one
 * behaviour in a world, wires each callback of the exchange to write its name into Steps, and
 * starts the exchange as a routine. The world moves only when a test calls For, so the retry delay
 * passes in simulated frames and not in real time. Tests then compare Steps and the number of
 * requests that reached the transport.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Tests.Core;

public class ServiceExchangeTests
{
    private const string Path = "/probe";
    /// <summary>
    /// Simulated seconds per tick; For turns a duration into a number of these.
    /// </summary>
    private const float Frame = 0.1f;

    private sealed class Host : Behaviour;

    public sealed class ProbeAnswer
    {
        public int Value { get; set; }
    }

    /// <summary>A world whose one behaviour runs the exchange; the steps it took are written down in order.</summary>
    private sealed class Run
    {
        public readonly List<string> Steps = new();
        public readonly World World;
        public readonly ScriptedTransport Http;
        private readonly Host _host;
        private readonly ServiceExchange<ProbeAnswer> _exchange;

        /// <summary>
        /// The flags choose how the exchange reacts: retries decides whether a Retry callback
        /// exists at all, usable is the fixed reply of IsUsable, and retryUnusable is passed on as
        /// RetryUnusable.
        /// </summary>
        public Run(ScriptedTransport http, bool retries, bool usable, bool retryUnusable = false)
        {
            Http = http;
            World = new World(new PlatformServices { Http = http });
            _host = World.CreateObject("Requester").AddComponent<Host>();
            // The Retry callback calls Start, so a retry runs this same exchange again as a new
            // routine and its steps are added to the same list.
            _exchange = new ServiceExchange<ProbeAnswer>
            {
                Request = () => HttpRequestData.Create("https://content.test" + Path, [], body: null),
                Failed = r => Steps.Add("failed:" + r.Error),
                RetryDelaySeconds = 5f,
                Retry = retries ? _ => { Steps.Add("retry"); Start(); } : null,
                Arrived = _ => Steps.Add("arrived"),
                Map = text => { Steps.Add("map"); return JsonAnswer.Read<ProbeAnswer>(text, World.Log, "The probe answer"); },
                IsUsable = a => { Steps.Add("usable?"); return usable; },
                RetryUnusable = retryUnusable,
                Succeeded = (a, text) => Steps.Add($"succeeded:{a.Value}:{text}"),
            };
        }

        public void Start() => _host.StartRoutine(_exchange.Run(World));

        public void For(float seconds)
        {
            // Rounding keeps a float quotient just under a whole number from losing a frame: 4.8
            // seconds must give 48 ticks, not 47.
            for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) World.Tick(Frame);
        }
    }

    /// <summary>
    /// An answer that does not map stops before IsUsable, and an unusable one stops before
    /// Succeeded; both end silently unless RetryUnusable is set. With it they report "failed:" with
    /// no error text, since the transfer itself worked, and go on to Retry if there is one. The
    /// last row has none, so it ends at the failure.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string[]> Cases => new()
    {
        // first answer, retries, usable, an unusable answer is retried, steps
        { "answer", true, true, false, ["arrived", "map", "usable?", "succeeded:3:{\"Value\":3}"] },
        { "answer", true, false, false, ["arrived", "map", "usable?"] },
        { "not json", true, true, false, ["arrived", "map"] },
        { "refused", false, true, false, ["failed:Connection refused"] },
        { "refused", true, true, false, ["failed:Connection refused", "retry", "arrived", "map", "usable?", "succeeded:3:{\"Value\":3}"] },
        { "not json", true, true, true, ["arrived", "map", "failed:", "retry", "arrived", "map", "usable?", "succeeded:3:{\"Value\":3}"] },
        { "answer", false, false, true, ["arrived", "map", "usable?", "failed:"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Exchange_TakesItsStepsInOrder_AndStopsWhereTheAnswerFails(string first, bool retries, bool usable, bool retryUnusable, string[] expected)
    {
        // Replies are scripted in order: the bad first reply is followed by a good one, which is
        // requested only if the exchange retries.
        var http = first switch
        {
            "refused" => new ScriptedTransport().FailWith(Path).Answer(Path, 200, "{\"Value\":3}"),
            "not json" => new ScriptedTransport().Answer(Path, 200, first).Answer(Path, 200, "{\"Value\":3}"),
            _ => new ScriptedTransport().Answer(Path, 200, "{\"Value\":3}"),
        };
        var run = new Run(http, retries, usable, retryUnusable);

        run.Start();
        // Ten seconds cover the five second retry delay and the second exchange after it.
        run.For(10f);

        Assert.Equal(expected, run.Steps);
        // Each retry must cost exactly one more request, and a run without one must not ask twice.
        Assert.Equal(expected.Contains("retry") ? 2 : 1, run.Http.Requests.Count);
    }

    [Fact]
    public void Retry_ComesAfterTheDelay_NotBefore()
    {
        var run = new Run(new ScriptedTransport().FailWith(Path).Answer(Path, 200, "{\"Value\":3}"), retries: true, usable: true);
        run.Start();

        // The two waits lie on either side of the five second delay: 4.8 seconds is too early, and
        // 0.4 more makes 5.2.
        run.For(4.8f);
        Assert.DoesNotContain("retry", run.Steps);
        Assert.Single(run.Http.Requests);

        run.For(0.4f);
        Assert.Contains("retry", run.Steps);
        Assert.Equal(2, run.Http.Requests.Count);
    }

    [Fact]
    public void AnswerThatDoesNotMap_IsLoggedWithTheRequestersText()
    {
        // This is valid JSON, but "three" does not fit the int Value, so the mapping fails on the
        // type and not on the syntax.
        var run = new Run(new ScriptedTransport().Answer(Path, 200, "{\"Value\":\"three\"}"), retries: true, usable: true);
        run.Start();
        run.For(1f);

        var line = Assert.Single(run.World.Log.Lines, l => l.Contains("cannot be decoded"));
        Assert.Contains("The probe answer cannot be decoded: JSON text does not fit ProbeAnswer", line);
    }
}
