namespace PairAtlas.ContentService.Tests;

/// <summary>The real service on a free loopback port, over a private copy of the demo data and a fresh state folder.</summary>
public class ServiceFixture : IAsyncLifetime
{
    public const string Token = "TESTTOKEN01";

    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    private ContentServiceHost? _host;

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
        var options = new ContentServiceOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = DataFolder,
            StateFolder = StateFolder,
            AccessToken = Token,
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
