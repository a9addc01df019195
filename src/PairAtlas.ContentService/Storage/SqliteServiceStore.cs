/*
 * Keeps the shared store's data in a single SQLite file and supplies the SQLite side of the common
 * statements. OpenAsync prepares the folder and file, restricts access, and only then opens a
 * connection to apply the schema. Each operation afterwards gets a pooled connection built from
 * the same connection string, and disposing the store clears that pool.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using PairAtlas.ContentService.Accounts;

namespace PairAtlas.ContentService.Storage;

/// <summary>The embedded store: one SQLite file in the state folder, owner-only.</summary>
public sealed class SqliteServiceStore : SqlServiceStore
{
    public const string FileName = "accounts.db";
    private const int UniqueConstraintFailed = 2067;
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly string _connectionString;

    private SqliteServiceStore(string path)
    {
        Description = $"SQLite {path}";
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
    }

    public override string Description { get; }

    /// <summary>
    /// Opens or creates the database owner-only (SQLite gives its journal files the database file's mode)
    /// and brings an older database up to date.
    /// </summary>
    public static async Task<SqliteServiceStore> OpenAsync(string stateFolder, Action<string> log)
    {
        PrivateFiles.CreateFolder(stateFolder);
        var path = Path.Combine(stateFolder, FileName);
        PrivateFiles.CreateEmptyIfMissing(path);
        // Covers the database and its companions, such as accounts.db-wal, which an earlier run
        // may have left behind.
        foreach (var file in CompanionSuffixes.Select(s => path + s).Prepend(path)) PrivateFiles.Restrict(file, log);
        var store = new SqliteServiceStore(path);
        try
        {
            await using var connection = await store.OpenAsync();
            SqliteSchema.Apply((SqliteConnection)connection, log);
            return store;
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
    }

    public override ValueTask DisposeAsync()
    {
        // Pools are found by connection string, so a new, unopened connection is enough to name
        // the one to clear.
        SqliteConnection.ClearPool(new SqliteConnection(_connectionString));
        return ValueTask.CompletedTask;
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel = default)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancel);
        return connection;
    }

    /// <summary>
    /// The extended code is compared because the primary code is shared by other constraint
    /// failures, such as NOT NULL.
    /// </summary>
    protected override bool IsUniqueViolation(DbException e) => e is SqliteException { SqliteExtendedErrorCode: UniqueConstraintFailed };

    /// <summary>
    /// The format always writes seven fractional digits, so half a second becomes .5000000 and text
    /// comparison follows time. Values must be UTC, since the kind changes the suffix.
    /// </summary>
    protected override object Time(DateTime utc) => utc.ToString("O");

    /// <summary>SQLite lets one writer in at a time already.</summary>
    protected override Task LockContentAsync(DbConnection connection, DbTransaction transaction) => Task.CompletedTask;
}
