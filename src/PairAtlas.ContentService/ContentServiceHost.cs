/*
 * Builds and runs the web application that answers clients. Main picks a command from the
 * arguments and either passes it to ContentCommands or serves through ServeAsync, which calls
 * StartAsync just as an embedding process would. StartCoreAsync opens the service state first,
 * builds the application around it and returns a host once the server is listening. The host owns
 * both, and DisposeAsync stops the application before it releases the state that requests use.
 * Start failures of the expected kinds surface as ContentServiceStartException, which Main prints.
 */
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using System.Data.Common;
using Microsoft.Extensions.Configuration;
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
    /// <summary>
    /// Maps command-line switches to the configuration keys that FromConfiguration reads. From and
    /// To are the exception: Main reads them itself for import and export. A new option needs an
    /// entry here, its reading in FromConfiguration and a mention in Help.
    /// </summary>
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--urls"] = "Urls",
        ["--data"] = "Data",
        ["--state"] = "State",
        ["--database"] = "Database",
        ["--content"] = "Content",
        ["--request-log"] = "RequestLog",
        ["--shutdown-seconds"] = "ShutdownSeconds",
        ["--from"] = "From",
        ["--to"] = "To",
        ["--token"] = "Token",
        ["--demo-user"] = "DemoUser",
        ["--demo-password"] = "DemoPassword",
        ["--attempts-per-account"] = "AttemptsPerAccount",
        ["--attempts-per-address"] = "AttemptsPerAddress",
        ["--attempt-window"] = "AttemptWindowSeconds",
    };

    private readonly WebApplication _app;
    private readonly ServiceState _state;
    private readonly Action<string> _log;
    /// <summary>
    /// Makes a second DisposeAsync return at once instead of stopping the application again.
    /// </summary>
    private bool _disposed;

    /// <summary>
    /// Private, so a host can be obtained just through StartAsync and is already listening when the
    /// caller gets it.
    /// </summary>
    private ContentServiceHost(WebApplication app, ServiceState state, IReadOnlyList<string> addresses, Action<string> log)
    {
        _app = app;
        _state = state;
        _log = log;
        Addresses = addresses;
    }

    /// <summary>The addresses actually bound, with real port numbers when port 0 was asked for.</summary>
    public IReadOnlyList<string> Addresses { get; }

    /// <summary>The first bound address, without a trailing "/".</summary>
    public string BaseAddress => Addresses[0].TrimEnd('/');

    /// <summary>
    /// Opens the store, publishes the data folder where it is the content, and starts listening. Anything that
    /// keeps it from serving (a data folder with errors, an unwritable state folder, an unreachable database,
    /// an address in use) throws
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException or ArgumentException or TimeoutException)
        {
            // Exceptions outside this list, such as the cancellation of the start, reach the
            // caller unwrapped.
            throw new ContentServiceStartException($"The content service cannot start: {e.Message}", e);
        }
    }

    private static async Task<ContentServiceHost> StartCoreAsync(ContentServiceOptions options, Action<string> log, CancellationToken cancel)
    {
        // Opened before the try because there is nothing to release if opening itself fails. From
        // here on, a failure must dispose the state.
        var state = await ServiceState.OpenAsync(options, log);
        try
        {
            // Done before the server listens, so the demo account exists when the first request
            // arrives.
            if (options.DemoUserName.Length > 0) await state.Accounts.EnsureAccountAsync(options.DemoUserName, options.DemoPassword);

            // The empty builder brings no server, logging or routing, so each of these is added
            // explicitly below.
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
            builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = options.ShutdownTimeout);
            builder.Logging.AddProvider(new CallbackLoggerProvider(log));
            builder.Services.AddRoutingCore();
            builder.Services.ConfigureHttpJsonOptions(json => AnswerJson.Apply(json.SerializerOptions));
            builder.Services.AddRateLimiter(limiter => state.Limits.Configure(limiter));
            // The container does not dispose instances handed to it ready-made, so releasing the
            // state remains the host's task.
            builder.Services.AddSingleton(state.Content);
            builder.Services.AddSingleton(state.Accounts);
            builder.Services.AddSingleton(state.Limits);
            builder.Services.AddSingleton(new AccessCheck(options.AccessToken));

            var app = builder.Build();
            // Middleware runs in the order it is added. The request log goes ahead of the limiter
            // so that it also surrounds requests the limiter turns away.
            if (options.RequestLog) RequestLog.Use(app, log);
            // Routing has to precede the rate limiter, which needs the matched endpoint to apply a
            // limit attached to that endpoint.
            app.UseRouting();
            app.UseRateLimiter();
            // The empty prefix leaves the paths unchanged; the group exists to put the failure
            // filter on the content and account endpoints. The health endpoint and the fallback
            // are mapped on the application itself and run without it.
            var answered = app.MapGroup("").AddEndpointFilter<FailureFilter>();
            answered.MapContentEndpoints();
            answered.MapAccountEndpoints();
            app.MapHealthEndpoint(state.Store.IsReachableAsync);
            app.MapFallback(() => Refusal.Of(StatusCodes.Status404NotFound, "No such endpoint."));

            await app.StartAsync(cancel);
            // Read after the start, because a requested port 0 is replaced by the real port when
            // the server binds.
            var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];
            var source = options.EffectiveContent == ContentSource.Folder ? $"content from {options.DataFolder}" : "content from the database";
            log($"Content service listening on {string.Join(", ", addresses)}, storing in {state.Store.Description}, serving {source}");
            return new ContentServiceHost(app, state, addresses, log);
        }
        catch
        {
            // Catches everything, cancellation included, so the state does not stay open after a
            // failed start; the exception then continues to StartAsync for wrapping.
            await state.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// The order matters: StopAsync lets running requests finish, within the shutdown timeout,
    /// while the state they use is still open. Disposing the state first would pull the store from
    /// under them.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        if (_disposed) return;
        _disposed = true;
        _log("Stopping: no new connections; finishing the requests in flight.");
        await _app.StopAsync();
        await _app.DisposeAsync();
        await _state.DisposeAsync();
        _log("Stopped.");
    }

    public static async Task<int> Main(string[] args)
    {
        // Recognised anywhere among the arguments and answered before any setting is read, so a
        // bad setting cannot block the help.
        if (args.Contains("--help"))
        {
            Console.WriteLine(Help);
            return 0;
        }
        // The command counts just as the first argument: "import --from DIR" imports, while
        // "--data DIR" or no arguments at all serves.
        var command = args.Length > 0 && !args[0].StartsWith('-') ? args[0] : "serve";
        // Later sources win, so a switch overrides the environment variable of the same key. The
        // prefix is stripped from variable names: PAIRATLAS_SERVICE_Urls becomes Urls. For other
        // commands the command word is cut off before the switches are parsed.
        var configuration = new ConfigurationBuilder()
            .AddEnvironmentVariables("PAIRATLAS_SERVICE_")
            .AddCommandLine(command == "serve" ? args : args[1..], Switches)
            .Build();
        try
        {
            // Settings are checked before the command is chosen, so an invalid setting is reported
            // even when the command is unknown too.
            var options = ContentServiceOptions.FromConfiguration(configuration);
            return command switch
            {
                "serve" => await ServeAsync(options),
                "import" => await ContentCommands.ImportAsync(options, configuration["From"] ?? "", Console.Out),
                "export" => await ContentCommands.ExportAsync(options, configuration["To"] ?? "", Console.Out),
                _ => throw new ContentServiceStartException($"'{command}' is not a command; use serve, import or export (see --help)."),
            };
        }
        catch (ContentServiceStartException e)
        {
            // Goes to standard error, whereas import and export write their own failure reports to
            // standard output; the exit code is 1 either way.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Serves until Ctrl+C or SIGTERM, then returns 0. A failed start throws and is left to Main.
    /// </summary>
    private static async Task<int> ServeAsync(ContentServiceOptions options)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Keeps the runtime from ending the process at once, so that the host can be disposed
            // in order. The SIGTERM handler does the same.
            e.Cancel = true;
            stop.Cancel();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            stop.Cancel();
        });
        // Declared after the signal handlers and therefore disposed before the SIGTERM
        // registration and the token source, so a repeated signal during the shutdown still finds
        // them alive. A signal that arrives during the start is remembered by the token, and the
        // wait below then ends immediately.
        await using var host = await StartAsync(options, line => Console.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {line}"));
        Console.WriteLine("Press Ctrl+C to stop.");
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
            // Disposing the host stops taking connections and lets the requests in flight finish, up to the shutdown timeout.
        }
        return 0;
    }

    /// <summary>
    /// Takes the defaults it shows from the constants in ContentServiceOptions, so those numbers
    /// follow a change there; the lists of switches and variables are kept by hand.
    /// </summary>
    private static string Help =>
        "PairAtlas content service.\n" +
        "  serve (the default)  answer the app's requests\n" +
        "  import --from DIR    check a content folder and publish it in one transaction (database content only)\n" +
        "  export --to DIR      write the published content as a content folder\n" +
        "Options: --urls URLS (default " + ContentServiceOptions.DefaultUrls + "), --data DIR, --state DIR, " +
        "--database POSTGRESQL-CONNECTION-STRING, --content folder|database, --request-log true|false, " +
        $"--shutdown-seconds N (default {ContentServiceOptions.DefaultShutdownSeconds}), " +
        "--token TOKEN, --demo-user NAME, --demo-password PASSWORD, " +
        $"--attempts-per-account N (default {ContentServiceOptions.DefaultAttemptsPerAccount}), " +
        $"--attempts-per-address N (default {ContentServiceOptions.DefaultAttemptsPerAddress}), " +
        $"--attempt-window SECONDS (default {ContentServiceOptions.DefaultAttemptWindowSeconds}).\n" +
        "Each option is also an environment variable: PAIRATLAS_SERVICE_Urls, _Data, _State, _Database, _Content, _RequestLog, " +
        "_ShutdownSeconds, _Token, _DemoUser, _DemoPassword, _AttemptsPerAccount, _AttemptsPerAddress, _AttemptWindowSeconds.";
}
