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

    /// <summary>Addresses to listen on, separated by ';'. Port 0 asks for a free port.</summary>
    public string Urls { get; init; } = DefaultUrls;

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>Holds the account database and the mail outbox.</summary>
    public string StateFolder { get; init; } = DefaultStateFolder;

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
    /// Reads the keys Urls, Data, State, Token, DemoUser, DemoPassword, AttemptsPerAccount, AttemptsPerAddress
    /// and AttemptWindowSeconds; absent keys keep their defaults. A count that is not a whole number above
    /// zero throws <see cref="ContentServiceStartException"/> naming the key.
    /// </summary>
    public static ContentServiceOptions FromConfiguration(IConfiguration configuration) => new()
    {
        Urls = configuration["Urls"] ?? DefaultUrls,
        DataFolder = Path.GetFullPath(configuration["Data"] ?? DefaultDataFolder),
        StateFolder = Path.GetFullPath(configuration["State"] ?? DefaultStateFolder),
        AccessToken = configuration["Token"] ?? DefaultAccessToken,
        DemoUserName = configuration["DemoUser"] ?? DefaultDemoUserName,
        DemoPassword = configuration["DemoPassword"] ?? DefaultDemoPassword,
        AttemptsPerAccount = Count(configuration, "AttemptsPerAccount", DefaultAttemptsPerAccount),
        AttemptsPerAddress = Count(configuration, "AttemptsPerAddress", DefaultAttemptsPerAddress),
        AttemptWindow = TimeSpan.FromSeconds(Count(configuration, "AttemptWindowSeconds", DefaultAttemptWindowSeconds)),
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
