/*
 * Supplies what the shared SQL statements need from PostgreSQL: connections, duplicate detection,
 * time values and a publication lock. The private constructor makes OpenAsync the way in; it
 * builds one data source, applies the schema over a first connection and returns the store. Later
 * calls draw their connections from that data source, which lives until the caller disposes the
 * store.
 */
using System.Data.Common;
using Npgsql;

namespace PairAtlas.ContentService.Storage;

/// <summary>The shared store: one PostgreSQL database that any number of instances use at once.</summary>
public sealed class PostgresServiceStore : SqlServiceStore
{
    private const string UniqueViolation = "23505";

    private readonly NpgsqlDataSource _source;

    private PostgresServiceStore(NpgsqlDataSource source, string description)
    {
        _source = source;
        Description = description;
    }

    public override string Description { get; }

    /// <summary>Connects and brings the schema up to date; an unreachable server or a refused login throws <see cref="NpgsqlException"/>.</summary>
    public static async Task<PostgresServiceStore> OpenAsync(string connectionString, Action<string> log)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        var store = new PostgresServiceStore(NpgsqlDataSource.Create(settings), $"PostgreSQL database {settings.Database} on {settings.Host}:{settings.Port}");
        try
        {
            await using var connection = await store._source.OpenConnectionAsync();
            await PostgresSchema.ApplyAsync(connection, log);
            return store;
        }
        catch
        {
            // The caller never receives the store when connecting or applying the schema fails, so
            // its data source has to be released here before the exception travels on.
            await store.DisposeAsync();
            throw;
        }
    }

    public override ValueTask DisposeAsync() => _source.DisposeAsync();

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel = default) => await _source.OpenConnectionAsync(cancel);

    protected override bool IsUniqueViolation(DbException e) => e is PostgresException { SqlState: UniqueViolation };

    protected override object Time(DateTime utc) => utc;

    /// <summary>
    /// PostgreSQL ties this lock to the transaction: a second publisher waits here until the first
    /// commits or rolls back, and no explicit unlock is needed.
    /// </summary>
    protected override Task LockContentAsync(DbConnection connection, DbTransaction transaction) =>
        Sql.ExecuteAsync(connection, transaction, "SELECT pg_advisory_xact_lock(@key)", ("@key", PostgresSchema.LockKey));
}
