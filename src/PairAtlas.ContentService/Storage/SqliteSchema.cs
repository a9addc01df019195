using Microsoft.Data.Sqlite;
using PairAtlas.ContentService.Accounts;

namespace PairAtlas.ContentService.Storage;

/// <summary>
/// Creates the tables and upgrades a database written by an older version, one version at a time and each
/// in a transaction of its own; the version is SQLite's user_version.
/// </summary>
public static class SqliteSchema
{
    public static void Apply(SqliteConnection connection, Action<string> log)
    {
        Execute(connection, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS users (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                email TEXT NOT NULL,
                first_name TEXT NOT NULL,
                last_name TEXT NOT NULL,
                preferred_language TEXT NOT NULL,
                password_hash BLOB NOT NULL,
                password_salt BLOB NOT NULL,
                password_iterations INTEGER NOT NULL,
                created_utc TEXT NOT NULL
            );
            CREATE TABLE IF NOT EXISTS password_resets (
                user_id INTEGER PRIMARY KEY REFERENCES users (id) ON DELETE CASCADE,
                password_hash BLOB NOT NULL,
                password_salt BLOB NOT NULL,
                password_iterations INTEGER NOT NULL,
                expires_utc TEXT NOT NULL
            );
            """);
        if (Version(connection) < 1) AddNameKeys(connection, log);
        if (Version(connection) < 2) AddTokensAndContent(connection);
    }

    /// <summary>Version 2 keeps sign-in tokens and the published content in the database.</summary>
    private static void AddTokensAndContent(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, $"""
            CREATE TABLE sign_in_tokens (
                token_hash BLOB PRIMARY KEY,
                user_id INTEGER NOT NULL REFERENCES users (id) ON DELETE CASCADE,
                expires_utc TEXT NOT NULL
            );
            CREATE INDEX sign_in_tokens_by_expiry ON sign_in_tokens (expires_utc);
            {ContentTables.Schema}
            PRAGMA user_version = 2;
            """);
        transaction.Commit();
    }

    /// <summary>
    /// Version 1 compares names by their normalised key. Every account gets its key; when two older accounts
    /// share one, the older account owns it and the younger keeps no key, so it still signs in by its exact
    /// name while no new look-alike can be registered.
    /// </summary>
    private static void AddNameKeys(SqliteConnection connection, Action<string> log)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, "ALTER TABLE users ADD COLUMN user_key TEXT");
        var owners = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (id, userName) in Names(connection))
        {
            var key = AccountName.Key(userName);
            if (owners.TryGetValue(key, out var owner))
            {
                log($"Accounts {owner} and {id} have look-alike user names; account {id} signs in only with its name exactly as registered.");
                continue;
            }
            owners.Add(key, id);
            using var update = connection.CreateCommand();
            update.CommandText = "UPDATE users SET user_key = $key WHERE id = $id";
            update.Parameters.AddWithValue("$key", key);
            update.Parameters.AddWithValue("$id", id);
            update.ExecuteNonQuery();
        }
        Execute(connection, $"""
            CREATE UNIQUE INDEX users_by_key ON users (user_key);
            PRAGMA user_version = 1;
            """);
        transaction.Commit();
    }

    private static List<(int Id, string UserName)> Names(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, user_name FROM users ORDER BY id";
        using var reader = command.ExecuteReader();
        var names = new List<(int, string)>();
        while (reader.Read()) names.Add((reader.GetInt32(0), reader.GetString(1)));
        return names;
    }

    private static long Version(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return (long)command.ExecuteScalar()!;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
