using Microsoft.Data.Sqlite;

namespace PairAtlas.ContentService.Accounts;

/// <summary>Accounts in a SQLite file of the state folder. Every statement is parameterised.</summary>
public sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";
    private const int UniqueConstraintFailed = 2067;

    private readonly string _connectionString;

    public AccountStore(string stateFolder)
    {
        Directory.CreateDirectory(stateFolder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(stateFolder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        CreateTables();
    }

    /// <summary>The new account's id, or null when the user name is taken (compared without case).</summary>
    public int? Insert(NewAccount account, PasswordHash password)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO users (user_name, email, first_name, last_name, preferred_language,
                               password_hash, password_salt, password_iterations, created_utc)
            VALUES ($user, $email, $first, $last, $language, $hash, $salt, $iterations, $created)
            RETURNING id
            """;
        command.Parameters.AddWithValue("$user", account.UserName);
        command.Parameters.AddWithValue("$email", account.Email);
        command.Parameters.AddWithValue("$first", account.FirstName);
        command.Parameters.AddWithValue("$last", account.LastName);
        command.Parameters.AddWithValue("$language", account.PreferredLanguageCode);
        AddHash(command, password);
        command.Parameters.AddWithValue("$created", DateTime.UtcNow.ToString("O"));
        try
        {
            return Convert.ToInt32(command.ExecuteScalar());
        }
        catch (SqliteException e) when (e.SqliteExtendedErrorCode == UniqueConstraintFailed)
        {
            return null;
        }
    }

    public (Account Account, PasswordHash Password)? FindByUserName(string userName)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT id, user_name, preferred_language, password_hash, password_salt, password_iterations
            FROM users WHERE user_name = $user
            """;
        command.Parameters.AddWithValue("$user", userName);
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return (new Account(reader.GetInt32(0), reader.GetString(1), reader.GetString(2)),
                new PasswordHash((byte[])reader[3], (byte[])reader[4], reader.GetInt32(5)));
    }

    /// <summary>The temporary password of a pending reset, when one has not expired yet.</summary>
    public PasswordHash? FindPendingReset(int userId, DateTime nowUtc)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT password_hash, password_salt, password_iterations FROM password_resets
            WHERE user_id = $id AND expires_utc > $now
            """;
        command.Parameters.AddWithValue("$id", userId);
        command.Parameters.AddWithValue("$now", nowUtc.ToString("O"));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new PasswordHash((byte[])reader[0], (byte[])reader[1], reader.GetInt32(2)) : null;
    }

    /// <summary>Replaces any earlier pending reset of the user.</summary>
    public void SaveReset(int userId, PasswordHash password, DateTime expiresUtc)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO password_resets (user_id, password_hash, password_salt, password_iterations, expires_utc)
            VALUES ($id, $hash, $salt, $iterations, $expires)
            ON CONFLICT (user_id) DO UPDATE SET password_hash = excluded.password_hash,
                password_salt = excluded.password_salt, password_iterations = excluded.password_iterations,
                expires_utc = excluded.expires_utc
            """;
        command.Parameters.AddWithValue("$id", userId);
        AddHash(command, password);
        command.Parameters.AddWithValue("$expires", expiresUtc.ToString("O"));
        command.ExecuteNonQuery();
    }

    /// <summary>Makes the given hash the user's password and drops any pending reset.</summary>
    public void ReplacePassword(int userId, PasswordHash password)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using (var update = connection.CreateCommand())
        {
            update.CommandText = """
                UPDATE users SET password_hash = $hash, password_salt = $salt, password_iterations = $iterations
                WHERE id = $id
                """;
            update.Parameters.AddWithValue("$id", userId);
            AddHash(update, password);
            update.ExecuteNonQuery();
        }
        DeleteReset(connection, userId);
        transaction.Commit();
    }

    public void DeleteReset(int userId)
    {
        using var connection = Open();
        DeleteReset(connection, userId);
    }

    public void Dispose() => SqliteConnection.ClearPool(new SqliteConnection(_connectionString));

    private static void DeleteReset(SqliteConnection connection, int userId)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM password_resets WHERE user_id = $id";
        command.Parameters.AddWithValue("$id", userId);
        command.ExecuteNonQuery();
    }

    private static void AddHash(SqliteCommand command, PasswordHash password)
    {
        command.Parameters.AddWithValue("$hash", password.Hash);
        command.Parameters.AddWithValue("$salt", password.Salt);
        command.Parameters.AddWithValue("$iterations", password.Iterations);
    }

    private void CreateTables()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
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
            """;
        command.ExecuteNonQuery();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
