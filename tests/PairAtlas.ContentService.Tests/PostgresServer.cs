using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace PairAtlas.ContentService.Tests;

/// <summary>
/// A real PostgreSQL server of the machine's own installation, started once per test run on a temporary data
/// folder and a free loopback port, and told to stop when the run ends. As root it runs as the postgres user
/// (or nobody), since the server refuses to run as root. Each caller gets a database of its own.
/// </summary>
public sealed class PostgresServer
{
    private const string User = "atlas";
    private const string FolderPrefix = "pairatlas-postgres-";
    private static readonly Lazy<Task<PostgresServer>> Instance = new(StartAsync);

    private readonly string _folder;
    private readonly string _bin;
    private readonly string? _runAs;
    private readonly int _port;

    private PostgresServer(string folder, string bin, string? runAs, int port)
    {
        _folder = folder;
        _bin = bin;
        _runAs = runAs;
        _port = port;
    }

    /// <summary>Why no server could be started, or null once one runs.</summary>
    public string? Unavailable { get; private init; }

    public static Task<PostgresServer> SharedAsync() => Instance.Value;

    /// <summary>A connection string to a new, empty database.</summary>
    public async Task<string> CreateDatabaseAsync()
    {
        var name = "atlas_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(ConnectionString("postgres")))
        {
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            await create.ExecuteNonQueryAsync();
        }
        return ConnectionString(name);
    }

    private string ConnectionString(string database) =>
        new NpgsqlConnectionStringBuilder { Host = "127.0.0.1", Port = _port, Username = User, Database = database, MaxPoolSize = 120 }.ToString();

    private static async Task<PostgresServer> StartAsync()
    {
        var bin = FindBinaries();
        if (bin is null) return Failed("no PostgreSQL server binaries (initdb, pg_ctl) in PAIRATLAS_POSTGRES_BIN or under /usr/lib/postgresql; install the postgresql package");
        RemoveStaleFolders();
        var folder = Path.Combine(Path.GetTempPath(), FolderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var runAs = Environment.UserName == "root" ? ServerUser() : null;
        if (Environment.UserName == "root" && runAs is null) return Failed("running as root and neither a postgres nor a nobody user to run the server as");
        if (runAs is not null && await RunAsync("chown", [runAs, folder]) is { } chownError) return Failed(chownError);

        var port = FreePort();
        var server = new PostgresServer(folder, bin, runAs, port);
        var data = Path.Combine(folder, "data");
        if (await server.ServerToolAsync("initdb", ["-D", data, "-U", User, "--auth=trust", "-E", "UTF8", "--no-locale", "-N"]) is { } initError)
            return Failed($"initdb failed: {initError}");
        var started = await server.ServerToolAsync("pg_ctl",
            ["-D", data, "-l", Path.Combine(folder, "server.log"), "-w", "-t", "60", "start",
             "-o", $"-p {port} -h 127.0.0.1 -k {folder} -F -c max_connections=400"]);
        if (started is not null) return Failed($"pg_ctl start failed: {started}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Stop();
        return server;
    }

    /// <summary>
    /// Tells the server to quit without waiting: the test host may be ended soon after the run, so its folder
    /// is removed by the next run's <see cref="RemoveStaleFolders"/>.
    /// </summary>
    private void Stop() => ServerToolAsync("pg_ctl", ["-D", Path.Combine(_folder, "data"), "-m", "immediate", "stop", "-W"]).GetAwaiter().GetResult();

    /// <summary>Folders of earlier runs whose server is no longer running.</summary>
    private static void RemoveStaleFolders()
    {
        foreach (var folder in Directory.GetDirectories(Path.GetTempPath(), FolderPrefix + "*"))
        {
            var pidFile = Path.Combine(folder, "data", "postmaster.pid");
            var pid = File.Exists(pidFile) ? File.ReadLines(pidFile).FirstOrDefault() : null;
            if (pid is not null && Directory.Exists($"/proc/{pid.Trim()}")) continue;
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* still in use; a later run tries again */ }
        }
    }

    private static PostgresServer Failed(string reason) => new("", "", null, 0) { Unavailable = $"PostgreSQL could not be started: {reason}" };

    /// <summary>The folder named by PAIRATLAS_POSTGRES_BIN, else the newest version under Debian's /usr/lib/postgresql.</summary>
    private static string? FindBinaries()
    {
        if (Environment.GetEnvironmentVariable("PAIRATLAS_POSTGRES_BIN") is { Length: > 0 } chosen)
            return File.Exists(Path.Combine(chosen, "initdb")) ? chosen : null;
        const string root = "/usr/lib/postgresql";
        if (!Directory.Exists(root)) return null;
        return Directory.GetDirectories(root)
            .Select(d => Path.Combine(d, "bin"))
            .Where(b => File.Exists(Path.Combine(b, "initdb")) && File.Exists(Path.Combine(b, "pg_ctl")))
            .OrderByDescending(b => int.TryParse(Path.GetFileName(Path.GetDirectoryName(b)), out var v) ? v : 0)
            .FirstOrDefault();
    }

    private static string? ServerUser() =>
        new[] { "postgres", "nobody" }.FirstOrDefault(u => File.ReadLines("/etc/passwd").Any(l => l.StartsWith(u + ":", StringComparison.Ordinal)));

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Runs a server tool, as the server's user when there is one; null on success, else what it said.</summary>
    private Task<string?> ServerToolAsync(string tool, string[] arguments) =>
        _runAs is null
            ? RunAsync(Path.Combine(_bin, tool), arguments)
            : RunAsync("runuser", ["-u", _runAs, "--", Path.Combine(_bin, tool), .. arguments]);

    private static async Task<string?> RunAsync(string file, string[] arguments)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return process.ExitCode == 0 ? null : $"{file} exited with {process.ExitCode}: {(await error).Trim()} {(await output).Trim()}".Trim();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return $"{file} could not be run: {e.Message}";
        }
    }
}
