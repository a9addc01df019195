/*
 * Measures a running content service under parallel HTTP load, once per value of Setup. Start
 * brings up the hosts and the one HttpClient that all clients share, and must finish before
 * TwoHundredClients runs, which fans out into ClientAsync loops that send through SendAsync.
 * Latencies and failures gather in shared fields across the runs of a case, including the warm-up.
 * Stop turns them into one summary line, then shuts the hosts down and deletes their state
 * folders.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PairAtlas.ContentService;
using PairAtlas.ContentService.Tests;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.Bench;

/// <summary>
/// 200 concurrent clients on loopback, each making the app's start requests (seed, languages, labels,
/// configuration, matrix) a few times over, against one instance on SQLite and against two instances on
/// one PostgreSQL database (clients split between them, as a load balancer would). Every request must
/// succeed; the latency of single requests (p50, p99) over all rounds is printed at the end of each case.
/// Run: dotnet run -c Release --project bench/PairAtlas.Bench -- --filter '*ServiceLoad*'
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class ServiceLoadBenchmarks
{
    private const int Clients = 200;
    private const int RoundsPerClient = 5;
    private const string Token = "BENCHTOKEN1";

    /// <summary>
    /// Many SendAsync calls add to this at once, so it is a concurrent collection; its order means
    /// nothing and Stop sorts it.
    /// </summary>
    private readonly ConcurrentBag<double> _latencies = new();
    private readonly List<ContentServiceHost> _hosts = new();
    private readonly List<string> _folders = new();
    private HttpClient _client = null!;
    private int _failures;

    [Params("sqlite-1-instance", "postgres-2-instances")]
    public string Setup { get; set; } = "";

    [GlobalSetup]
    public void Start() => StartAsync().GetAwaiter().GetResult();

    private async Task StartAsync()
    {
        // A client waits for each answer before its next request, so at most 200 requests are in
        // flight and this limit never makes one queue for a connection.
        _client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients });
        // Any value that does not start with "sqlite" takes the PostgreSQL path below.
        if (Setup.StartsWith("sqlite", StringComparison.Ordinal))
        {
            _hosts.Add(await StartHostAsync(""));
            return;
        }
        var server = await PostgresServer.SharedAsync();
        if (server.Unavailable is not null) throw new InvalidOperationException(server.Unavailable);
        var database = await server.CreateDatabaseAsync();
        // Both hosts get the same database but separate state folders, and they start in parallel.
        _hosts.AddRange(await Task.WhenAll(StartHostAsync(database), StartHostAsync(database)));
    }

    private async Task<ContentServiceHost> StartHostAsync(string database)
    {
        var state = Path.Combine(Path.GetTempPath(), "pairatlas-load-" + Guid.NewGuid().ToString("N"));
        // Recorded before the host starts, so Stop knows the folder even if starting fails; the
        // lock covers hosts that start together.
        lock (_folders) _folders.Add(state);
        // Port 0 lets the system pick a free port, so two hosts can run side by side and clients
        // must read BaseAddress. The attempt limits lie far above the 5,000 requests of one run
        // (200 clients × 5 rounds × 5 requests).
        return await ContentServiceHost.StartAsync(new ContentServiceOptions
        {
            Urls = "http://127.0.0.1:0",
            StateFolder = state,
            Database = database,
            AccessToken = Token,
            AttemptsPerAccount = 1_000_000,
            AttemptsPerAddress = 1_000_000,
        }, _ => { });
    }

    [Benchmark]
    public async Task TwoHundredClients()
    {
        // With two hosts, even client numbers go to the first and odd ones to the second, 100
        // each.
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => ClientAsync(_hosts[client % _hosts.Count].BaseAddress)));
        // The count is not reset between runs, so one failed request also makes the later runs of
        // the case throw.
        if (_failures > 0) throw new InvalidOperationException($"{_failures} requests failed");
    }

    private async Task ClientAsync(string address)
    {
        for (var round = 0; round < RoundsPerClient; round++)
        {
            // Rounds 0, 2 and 4 ask in English, 1 and 3 in Spanish.
            var language = round % 2 == 0 ? "en" : "es";
            await SendAsync(ServiceRequest.Get(address + Endpoints.Seed, SeedRequest.Headers()));
            await SendAsync(ServiceRequest.Post(address + Endpoints.Language, LanguageListRequest.Headers("1", "ED01", Token), LanguageListRequest.Body(null)));
            await SendAsync(ServiceRequest.Post(address + Endpoints.Uilabel, LabelsRequest.Headers(), LabelsRequest.Body(language)));
            await SendAsync(ServiceRequest.Post(address + Endpoints.Configuration, ConfigurationRequest.Headers("1", "ED01", Token), ConfigurationRequest.Body(language)));
            await SendAsync(ServiceRequest.Post(address + Endpoints.Matrix, MatrixRequest.Headers("1", "ED01", Token), MatrixRequest.Body("ED01", language)));
        }
    }

    private async Task SendAsync(HttpRequestData data)
    {
        using var message = new HttpRequestMessage(new HttpMethod(data.Method), data.Url);
        if (data.Body is not null) message.Content = new ByteArrayContent(data.Body);
        foreach (var (name, value) in data.Headers)
        {
            // Content headers such as Content-Type are refused by the request's own collection and
            // go to the content instead, which is why the body is set first.
            if (!message.Headers.TryAddWithoutValidation(name, value) && message.Content is not null)
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var response = await _client.SendAsync(message);
            // Reading the body keeps its transfer inside the measured time, and an empty one
            // counts as a failure even with a success status.
            var text = await response.Content.ReadAsStringAsync();
            if (!response.IsSuccessStatusCode || text.Length == 0) Interlocked.Increment(ref _failures);
        }
        catch (HttpRequestException)
        {
            Interlocked.Increment(ref _failures);
        }
        // Requests that failed above are timed too.
        _latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    [GlobalCleanup]
    public void Stop()
    {
        var sorted = _latencies.Order().ToArray();
        // Picks by rank: of 1,000 samples, p99 is index 990, while a share of 1 gives 1,000 and is
        // capped to 999, the maximum.
        double At(double share) => sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
        Console.WriteLine($"// {Setup}: {sorted.Length} requests from {Clients} concurrent clients, {_failures} failed, " +
                          $"p50 {At(0.50):0.00} ms, p99 {At(0.99):0.00} ms, max {At(1):0.00} ms");
        // Hosts stop before their state folders are deleted below.
        foreach (var host in _hosts) host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _client.Dispose();
        foreach (var folder in _folders)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* cleaned with the temp folder later */ }
        }
    }
}
