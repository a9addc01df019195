using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace PairAtlas.ContentService;

/// <summary>Where the service listens, what it serves and where it keeps its state.</summary>
public sealed class ContentServiceOptions
{
    public const string DefaultUrls = "http://127.0.0.1:5080";
    public const string DefaultAccessToken = "DEMOTOKEN01";
    public const string DefaultDemoUserName = "demo@example.org";
    public const string DefaultDemoPassword = "demo1234";
    public const int DefaultAttemptsPerAccount = 10;
    public const int DefaultAttemptsPerAddress = 30;
    public const int DefaultAttemptWindowSeconds = 60;
    public const int DefaultShutdownSeconds = 30;

    /// <summary>Addresses to listen on, separated by ';'. Port 0 asks for a free port.</summary>
    public string Urls { get; init; } = DefaultUrls;

    /// <summary>The content folder: served as it changes in folder mode, published once into an empty database in database mode.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>Holds the mail outbox, and the SQLite database when no <see cref="Database"/> is given.</summary>
    public string StateFolder { get; init; } = DefaultStateFolder;

    /// <summary>A PostgreSQL connection string; empty keeps everything in SQLite in the state folder.</summary>
    public string Database { get; init; } = "";

    /// <summary>Where the served content comes from; null takes the store's default (folder for SQLite, database for PostgreSQL).</summary>
    public ContentSource? Content { get; init; }

    public ContentSource EffectiveContent => Content ?? (UsesPostgres ? ContentSource.Database : ContentSource.Folder);

    public bool UsesPostgres => Database.Length > 0;

    /// <summary>Writes one log line per request (method, path, status, time, client address).</summary>
    public bool RequestLog { get; init; }

    /// <summary>How long a stop waits for requests in flight.</summary>
    public TimeSpan ShutdownTimeout { get; init; } = TimeSpan.FromSeconds(DefaultShutdownSeconds);

    public string AccessToken { get; init; } = DefaultAccessToken;

    /// <summary>Created at start when missing; an empty user name creates no demo account.</summary>
    public string DemoUserName { get; init; } = DefaultDemoUserName;
    public string DemoPassword { get; init; } = DefaultDemoPassword;

    /// <summary>Sign-in attempts, and separately reset requests, that one account may make in a window; look-alike names count as one account.</summary>
    public int AttemptsPerAccount { get; init; } = DefaultAttemptsPerAccount;

    /// <summary>Sign-in attempts, and separately reset requests, that one client address may make in a window.</summary>
    public int AttemptsPerAddress { get; init; } = DefaultAttemptsPerAddress;

    public TimeSpan AttemptWindow { get; init; } = TimeSpan.FromSeconds(DefaultAttemptWindowSeconds);

    /// <summary>The demo content shipped next to the service's assembly.</summary>
    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "DemoData");

    public static string DefaultStateFolder
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            return root.Length > 0
                ? Path.Combine(root, "PairAtlas", "ContentService")
                : Path.Combine(Directory.GetCurrentDirectory(), "content-service-state");
        }
    }

    /// <summary>
    /// Reads the keys Urls, Data, State, Database, Content, RequestLog, Token, DemoUser, DemoPassword,
    /// AttemptsPerAccount, AttemptsPerAddress, AttemptWindowSeconds and ShutdownSeconds; absent keys keep their
    /// defaults, except that the request log is on. A value that cannot be used throws
    /// <see cref="ContentServiceStartException"/> naming the key.
    /// </summary>
    public static ContentServiceOptions FromConfiguration(IConfiguration configuration) => new()
    {
        Urls = configuration["Urls"] ?? DefaultUrls,
        DataFolder = Path.GetFullPath(configuration["Data"] ?? DefaultDataFolder),
        StateFolder = Path.GetFullPath(configuration["State"] ?? DefaultStateFolder),
        Database = configuration["Database"] ?? "",
        Content = Source(configuration["Content"]),
        RequestLog = Switch(configuration, "RequestLog", true),
        ShutdownTimeout = TimeSpan.FromSeconds(Count(configuration, "ShutdownSeconds", DefaultShutdownSeconds)),
        AccessToken = configuration["Token"] ?? DefaultAccessToken,
        DemoUserName = configuration["DemoUser"] ?? DefaultDemoUserName,
        DemoPassword = configuration["DemoPassword"] ?? DefaultDemoPassword,
        AttemptsPerAccount = Count(configuration, "AttemptsPerAccount", DefaultAttemptsPerAccount),
        AttemptsPerAddress = Count(configuration, "AttemptsPerAddress", DefaultAttemptsPerAddress),
        AttemptWindow = TimeSpan.FromSeconds(Count(configuration, "AttemptWindowSeconds", DefaultAttemptWindowSeconds)),
    };

    private static ContentSource? Source(string? text) => text?.ToLowerInvariant() switch
    {
        null or "" => null,
        "folder" => ContentSource.Folder,
        "database" => ContentSource.Database,
        _ => throw new ContentServiceStartException($"The setting Content must be 'folder' or 'database', not '{text}'."),
    };

    private static bool Switch(IConfiguration configuration, string key, bool fallback) => configuration[key]?.ToLowerInvariant() switch
    {
        null => fallback,
        "true" or "on" or "1" => true,
        "false" or "off" or "0" => false,
        var text => throw new ContentServiceStartException($"The setting {key} must be true or false, not '{text}'."),
    };

    private static int Count(IConfiguration configuration, string key, int fallback)
    {
        var text = configuration[key];
        if (text is null) return fallback;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : throw new ContentServiceStartException($"The setting {key} must be a whole number above zero, not '{text}'.");
    }
}
