/*
 * Builds a SQLite file in the older layout, so that a test can start the current service on it.
 * Write creates the tables and then inserts the accounts in the order given, hashing each password
 * with the service's own PasswordHasher. It has to run before the service opens the state folder,
 * and it returns the path of the file.
 */
using Microsoft.Data.Sqlite;
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Storage;

namespace PairAtlas.ContentService.Tests;

/// <summary>An account database as the first version of the service wrote it: names unique only up to ASCII case, no name keys.</summary>
public static class OlderDatabase
{
    public static string Write(string stateFolder, params (string UserName, string Password)[] accounts)
    {
        Directory.CreateDirectory(stateFolder);
        var path = Path.Combine(stateFolder, SqliteServiceStore.FileName);
        // With pooling off, disposing the connection really closes the file, so no handle is left
        // open when the service starts on it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using (var create = connection.CreateCommand())
        {
            // NOCASE folds only the letters A to Z. "ärger" and "ÄRGER" therefore count as
            // different names and can both be stored, while "plain" and "PLAIN" would break the
            // UNIQUE rule and make the insert throw.
            create.CommandText = """
                PRAGMA journal_mode = WAL;
                CREATE TABLE users (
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
                CREATE TABLE password_resets (
                    user_id INTEGER PRIMARY KEY REFERENCES users (id) ON DELETE CASCADE,
                    password_hash BLOB NOT NULL,
                    password_salt BLOB NOT NULL,
                    password_iterations INTEGER NOT NULL,
                    expires_utc TEXT NOT NULL
                );
                """;
            create.ExecuteNonQuery();
        }
        foreach (var (userName, password) in accounts)
        {
            var hash = PasswordHasher.Create(password);
            using var insert = connection.CreateCommand();
            // The user name serves as the email too. In the new table AUTOINCREMENT numbers the
            // rows from 1, so the ids follow the order of the accounts argument and tests can rely
            // on them.
            insert.CommandText = """
                INSERT INTO users (user_name, email, first_name, last_name, preferred_language,
                                   password_hash, password_salt, password_iterations, created_utc)
                VALUES ($user, $user, 'Old', 'User', 'en', $hash, $salt, $iterations, '2025-01-01T00:00:00Z')
                """;
            insert.Parameters.AddWithValue("$user", userName);
            insert.Parameters.AddWithValue("$hash", hash.Hash);
            insert.Parameters.AddWithValue("$salt", hash.Salt);
            insert.Parameters.AddWithValue("$iterations", hash.Iterations);
            insert.ExecuteNonQuery();
        }
        return path;
    }
}
