using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Handlers;
using PairAtlas.ContentService.Requests;

namespace PairAtlas.ContentService;

/// <summary>
/// The reference content service: runs on its own through <see cref="Main"/>, or inside another process
/// through <see cref="StartAsync"/>. It starts with no ASP.NET defaults, so it reads no settings files and
/// writes nothing to the console of a host process; everything it reports goes through the log callback.
/// </summary>
public sealed class ContentServiceHost : IAsyncDisposable
{
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--urls"] = "Urls",
        ["--data"] = "Data",
        ["--state"] = "State",
        ["--token"] = "Token",
        ["--demo-user"] = "DemoUser",
        ["--demo-password"] = "DemoPassword",
        ["--attempts-per-account"] = "AttemptsPerAccount",
        ["--attempts-per-address"] = "AttemptsPerAddress",
        ["--attempt-window"] = "AttemptWindowSeconds",
    };

    private readonly WebApplication _app;
    private readonly ServiceState _state;
    private bool _disposed;

    private ContentServiceHost(WebApplication app, ServiceState state, IReadOnlyList<string> addresses)
    {
        _app = app;
        _state = state;
        Addresses = addresses;
    }

    /// <summary>The addresses actually bound, with real port numbers when port 0 was asked for.</summary>
    public IReadOnlyList<string> Addresses { get; }

    /// <summary>The first bound address, without a trailing "/".</summary>
    public string BaseAddress => Addresses[0].TrimEnd('/');

    /// <summary>
    /// Reads the data folder, opens the account database and starts listening. Anything that keeps it from
    /// serving (a data folder with errors, an unwritable state folder, an address in use) throws
    /// <see cref="ContentServiceStartException"/> with a message that names the cause.
    /// </summary>
    public static async Task<ContentServiceHost> StartAsync(ContentServiceOptions options, Action<string> log, CancellationToken cancel = default)
    {
        try
        {
            return await StartCoreAsync(options, log, cancel);
        }
        catch (ContentDataException e)
        {
            throw new ContentServiceStartException($"The content data cannot be served: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new ContentServiceStartException($"The content service cannot start: {e.Message}", e);
        }
    }

    private static async Task<ContentServiceHost> StartCoreAsync(ContentServiceOptions options, Action<string> log, CancellationToken cancel)
    {
        var content = new ContentRepository(options.DataFolder, log);
        var state = ServiceState.Open(options, log);
        try
        {
            var accounts = state.Accounts;
            if (options.DemoUserName.Length > 0) accounts.EnsureAccount(options.DemoUserName, options.DemoPassword);

            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
            {
                ApplicationName = typeof(ContentServiceHost).Assembly.GetName().Name,
                ContentRootPath = AppContext.BaseDirectory,
            });
            builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = RequestReader.MaxBodyBytes;
            });
            builder.WebHost.UseUrls(options.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            builder.Services.AddRoutingCore();
            builder.Services.AddRateLimiter(limiter => state.Limits.Configure(limiter, log));

            var app = builder.Build();
            app.UseRouting();
            app.UseRateLimiter();
            new ContentEndpoints(content, new AccessCheck(options.AccessToken)).Map(app, log);
            new AccountEndpoints(accounts, content, state.Limits).Map(app, log);
            app.MapFallback(EndpointRunner.Run(_ => Task.FromResult(Answer.Refused(StatusCodes.Status404NotFound, "No such endpoint.")), log));

            await app.StartAsync(cancel);
            var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];
            log($"Content service listening on {string.Join(", ", addresses)}, serving {options.DataFolder}");
            return new ContentServiceHost(app, state, addresses);
        }
        catch
        {
            await state.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_disposed) return;
        _disposed = true;
        await _app.StopAsync();
        await _app.DisposeAsync();
        await _state.DisposeAsync();
    }

    public static async Task<int> Main(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine("PairAtlas content service. Options: --urls URLS (default " + ContentServiceOptions.DefaultUrls +
                              "), --data DIR, --state DIR, --token TOKEN, --demo-user NAME, --demo-password PASSWORD, " +
                              $"--attempts-per-account N (default {ContentServiceOptions.DefaultAttemptsPerAccount}), " +
                              $"--attempts-per-address N (default {ContentServiceOptions.DefaultAttemptsPerAddress}), " +
                              $"--attempt-window SECONDS (default {ContentServiceOptions.DefaultAttemptWindowSeconds}). " +
                              "Environment variables PAIRATLAS_SERVICE_Urls, _Data, _State, _Token, _DemoUser, _DemoPassword, " +
                              "_AttemptsPerAccount, _AttemptsPerAddress, _AttemptWindowSeconds work too.");
            return 0;
        }
        var configuration = new ConfigurationBuilder()
            .AddEnvironmentVariables("PAIRATLAS_SERVICE_")
            .AddCommandLine(args, Switches)
            .Build();

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            stop.Cancel();
        });
        try
        {
            var options = ContentServiceOptions.FromConfiguration(configuration);
            await using var host = await StartAsync(options, line => Console.WriteLine($"{DateTime.Now:HH:mm:ss} {line}"));
            Console.WriteLine("Press Ctrl+C to stop.");
            await host._app.WaitForShutdownAsync(stop.Token);
            return 0;
        }
        catch (ContentServiceStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
