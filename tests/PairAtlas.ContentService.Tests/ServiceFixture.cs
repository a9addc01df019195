namespace PairAtlas.ContentService.Tests;

/// <summary>
/// The real service on a free loopback port, over a private copy of the demo data and a fresh state folder.
/// As a class fixture its attempt limits are out of the way; <see cref="StartAsync"/> sets them.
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
    private ContentServiceHost? _host;

    public ServiceFixture() : this(Unlimited, Unlimited, TimeSpan.FromMinutes(1), null)
    {
    }

    private ServiceFixture(int perAccount, int perAddress, TimeSpan window, Action<string>? prepareState)
    {
        _perAccount = perAccount;
        _perAddress = perAddress;
        _window = window;
        _prepareState = prepareState;
    }

    /// <summary>
    /// A running service with the given attempt limits, over a state folder that <paramref name="prepareState"/>
    /// may fill first; dispose it with <see cref="DisposeAsync"/>.
    /// </summary>
    public static async Task<ServiceFixture> StartAsync(
        int perAccount = Unlimited, int perAddress = Unlimited, TimeSpan? window = null, Action<string>? prepareState = null)
    {
        var service = new ServiceFixture(perAccount, perAddress, window ?? TimeSpan.FromMinutes(1), prepareState);
        await service.InitializeAsync();
        return service;
    }

    public HttpClient Client { get; } = new();
    public string DataFolder { get; private set; } = "";
    public string StateFolder => _folder.Sub("state");
    public string BaseAddress => _host!.BaseAddress;

    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public string Url(string path) => BaseAddress + path;

    public async Task InitializeAsync()
    {
        DataFolder = _folder.CopyOfDemoData();
        _prepareState?.Invoke(StateFolder);
        await StartHostAsync();
    }

    /// <summary>Stops the service and starts it again over the same folders, as after a restart of its process.</summary>
    public async Task RestartAsync()
    {
        await _host!.DisposeAsync();
        await StartHostAsync();
    }

    private async Task StartHostAsync()
    {
        var options = new ContentServiceOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = DataFolder,
            StateFolder = StateFolder,
            AccessToken = Token,
            AttemptsPerAccount = _perAccount,
            AttemptsPerAddress = _perAddress,
            AttemptWindow = _window,
        };
        _host = await ContentServiceHost.StartAsync(options, line => { lock (_log) _log.Add(line); });
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        if (_host is not null) await _host.DisposeAsync();
        _folder.Dispose();
    }
}
