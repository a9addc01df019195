namespace PairAtlas.ContentService.Tests;

/// <summary>
/// The real service on a free loopback port, over a private copy of the demo data and a fresh state folder,
/// storing in SQLite or in a fresh database of the test run's PostgreSQL server. As a class fixture its
/// attempt limits are out of the way; <see cref="StartAsync"/> sets them. When PostgreSQL cannot be started,
/// a PostgreSQL fixture starts nothing and every use of it skips the test with the reason.
/// </summary>
public class ServiceFixture : IAsyncLifetime
{
    public const string Token = "TESTTOKEN01";
    private const int Unlimited = 1_000_000;

    private readonly TempFolder _folder = new();
    private readonly int _perAccount;
    private readonly int _perAddress;
    private readonly TimeSpan _window;
    private readonly Action<string>? _prepareState;
    private readonly List<string> _log = new();
    private readonly ContentSource? _content;
    private ContentServiceHost? _host;
    private string? _skipReason;

    public ServiceFixture() : this(StoreKind.Sqlite)
    {
    }

    protected ServiceFixture(StoreKind store) : this(Unlimited, Unlimited, TimeSpan.FromMinutes(1), null, store, null, null)
    {
    }

    private ServiceFixture(int perAccount, int perAddress, TimeSpan window, Action<string>? prepareState, StoreKind store, string? database, ContentSource? content)
    {
        _perAccount = perAccount;
        _perAddress = perAddress;
        _window = window;
        _prepareState = prepareState;
        Store = store;
        Database = database ?? "";
        _content = content;
    }

    public StoreKind Store { get; }

    /// <summary>The PostgreSQL connection string; empty for SQLite.</summary>
    public string Database { get; private set; }

    /// <summary>
    /// A running service with the given attempt limits, over a state folder that <paramref name="prepareState"/>
    /// may fill first; dispose it with <see cref="DisposeAsync"/>.
    /// </summary>
    /// <remarks>
    /// <paramref name="database"/> names an existing PostgreSQL database to share with another instance;
    /// <paramref name="content"/> overrides the store's default content source.
    /// </remarks>
    public static async Task<ServiceFixture> StartAsync(
        int perAccount = Unlimited, int perAddress = Unlimited, TimeSpan? window = null, Action<string>? prepareState = null,
        StoreKind store = StoreKind.Sqlite, string? database = null, ContentSource? content = null)
    {
        var service = new ServiceFixture(perAccount, perAddress, window ?? TimeSpan.FromMinutes(1), prepareState, store, database, content);
        await service.InitializeAsync();
        return service;
    }

    public HttpClient Client { get; } = new();
    public string DataFolder { get; private set; } = "";
    public string StateFolder => _folder.PathOf("state");
    public string BaseAddress => Host.BaseAddress;

    private ContentServiceHost Host => _skipReason is null ? _host! : throw new SkipException(_skipReason);

    /// <summary>The options the service runs with, for the commands that work on the same store.</summary>
    public ContentServiceOptions Options => new()
    {
        Urls = "http://127.0.0.1:0",
        DataFolder = DataFolder,
        StateFolder = StateFolder,
        Database = Database,
        Content = _content,
        AccessToken = Token,
        RequestLog = true,
        AttemptsPerAccount = _perAccount,
        AttemptsPerAddress = _perAddress,
        AttemptWindow = _window,
    };

    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public string Url(string path) => BaseAddress + path;

    public async Task InitializeAsync()
    {
        DataFolder = _folder.CopyOfDemoData();
        _prepareState?.Invoke(StateFolder);
        if (Store == StoreKind.Postgres && Database.Length == 0)
        {
            var server = await PostgresServer.SharedAsync();
            _skipReason = server.Unavailable;
            if (_skipReason is not null) return;
            Database = await server.CreateDatabaseAsync();
        }
        await StartHostAsync();
    }

    /// <summary>Stops the service and starts it again over the same folders, as after a restart of its process.</summary>
    public async Task RestartAsync()
    {
        await Host.DisposeAsync();
        await StartHostAsync();
    }

    /// <summary>Stops the service as its process would on SIGTERM: requests in flight are finished first.</summary>
    public Task StopAsync() => Host.DisposeAsync().AsTask();

    private async Task StartHostAsync() => _host = await ContentServiceHost.StartAsync(Options, line => { lock (_log) _log.Add(line); });

    public async Task DisposeAsync()
    {
        Client.Dispose();
        if (_host is not null) await _host.DisposeAsync();
        _folder.Dispose();
    }
}
