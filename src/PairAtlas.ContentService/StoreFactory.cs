using PairAtlas.ContentService.Storage;

namespace PairAtlas.ContentService;

public static class StoreFactory
{
    /// <summary>PostgreSQL when a connection string is set, else SQLite in the state folder; either way with its schema up to date.</summary>
    public static async Task<SqlServiceStore> OpenAsync(ContentServiceOptions options, Action<string> log) =>
        options.UsesPostgres
            ? await PostgresServiceStore.OpenAsync(options.Database, log)
            : await SqliteServiceStore.OpenAsync(options.StateFolder, log);
}
