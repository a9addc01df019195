/*
 * Keeps users and their pending password resets in two SQLite tables and turns the rows into
 * account records. The constructor prepares the folder, the files and the schema, so the other
 * methods can rely on them. Each data method opens a connection of its own and disposes it, so
 * calls share only the connection string and the pool behind it. Passwords are not checked here: a
 * caller gets the hashes from Find, compares them itself, and then calls ReplacePassword or
 * DeleteReset as the result requires.
 */
using Microsoft.Data.Sqlite;

namespace PairAtlas.ContentService.Accounts;

/// <summary>Accounts in a SQLite file of the state folder. Every statement is parameterised.</summary>
public sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";
    /// <summary>
    /// SQLite's extended result code, 19 + 8 × 256. The primary code 19 alone would also cover
    /// other broken constraints, such as NOT NULL.
    /// </summary>
    private const int UniqueConstraintFailed = 2067;
    /// <summary>
    /// Appended to the whole file name, as in accounts.db-wal.
    /// </summary>
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly string _connectionString;

    /// <summary>
    /// Opens or creates the database owner-only (SQLite gives its journal files the database file's mode)
    /// and brings an older database up to date.
    /// </summary>
    public AccountStore(string stateFolder, Action<string> log)
    {
        PrivateFiles.CreateFolder(stateFolder);
        var path = Path.Combine(stateFolder, FileName);
        // The file has to exist before SQLite first opens it; otherwise SQLite would create it
        // with the process's default permissions.
        PrivateFiles.CreateEmptyIfMissing(path);
        // Also covers a database and journal files left by an earlier run, which the step above
        // does not create anew.
        foreach (var file in CompanionSuffixes.Select(s => path + s).Prepend(path)) PrivateFiles.Restrict(file, log);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        // Runs before the constructor returns, so no query meets a database without the columns it
        // names.
        using var connection = Open();
        AccountStoreSchema.Apply(connection, log);
    }

    /// <summary>The new account's id, or null when the user name is taken (compared by <see cref="AccountName.Key"/>).</summary>
    public int? Insert(NewAccount account, PasswordHash password)
    {
        // There is no lookup first: of two simultaneous registrations of one name, the database
        // accepts one and the other breaks the unique constraint.
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO users (user_name, user_key, email, first_name, last_name, preferred_language,
                               password_hash, password_salt, password_iterations, created_utc)
            VALUES ($user, $key, $email, $first, $last, $language, $hash, $salt, $iterations, $created)
            RETURNING id
            """;
        command.Parameters.AddWithValue("$user", account.UserName);
        command.Parameters.AddWithValue("$key", AccountName.Key(account.UserName));
        command.Parameters.AddWithValue("$email", account.Email);
        command.Parameters.AddWithValue("$first", account.FirstName);
        command.Parameters.AddWithValue("$last", account.LastName);
        command.Parameters.AddWithValue("$language", account.PreferredLanguageCode);
        AddHash(command, password);
        // The "O" format of a UTC time has a fixed width, so such texts sort in time order.
        command.Parameters.AddWithValue("$created", DateTime.UtcNow.ToString("O"));
        try
        {
            // SQLite returns the id as a 64-bit integer, hence the conversion.
            return Convert.ToInt32(command.ExecuteScalar());
        }
        catch (SqliteException e) when (e.SqliteExtendedErrorCode == UniqueConstraintFailed)
        {
            // Only a broken unique constraint means a taken name; other database errors reach the
            // caller.
            return null;
        }
    }

    /// <summary>
    /// The account the name stands for, compared by <see cref="AccountName.Key"/>, with its unexpired pending
    /// reset. A look-alike that an older database kept beside its twin has no key and is found by its exact
    /// name (without ASCII case), as before.
    /// </summary>
    public StoredAccount? Find(string userName, DateTime nowUtc)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // The expiry test belongs in the join: in WHERE it would hide a user whose only reset has
        // expired. Both name conditions can match different rows. If "anna" has a key and a
        // full-width twin has none, typing the full-width form matches both, and the sort puts the
        // exact name first, so the twin is found; typing "anna" matches only the keyed row.
        command.CommandText = """
            SELECT u.id, u.user_name, u.preferred_language, u.password_hash, u.password_salt, u.password_iterations,
                   r.password_hash, r.password_salt, r.password_iterations
            FROM users u LEFT JOIN password_resets r ON r.user_id = u.id AND r.expires_utc > $now
            WHERE u.user_key = $key OR (u.user_key IS NULL AND u.user_name = $user)
            ORDER BY u.user_name = $user DESC, u.id
            LIMIT 1
            """;
        command.Parameters.AddWithValue("$key", AccountName.Key(userName));
        command.Parameters.AddWithValue("$user", userName);
        // Compared as text, so it must have the same UTC "O" format as the stored expiry. A reset
        // that expires exactly now no longer counts.
        command.Parameters.AddWithValue("$now", nowUtc.ToString("O"));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        // Columns 6 to 8 come from the reset and are null together when the join found none, so
        // testing one is enough.
        var pending = reader.IsDBNull(6) ? null : new PasswordHash((byte[])reader[6], (byte[])reader[7], reader.GetInt32(8));
        return new StoredAccount(
            new Account(reader.GetInt32(0), reader.GetString(1), reader.GetString(2)),
            new PasswordHash((byte[])reader[3], (byte[])reader[4], reader.GetInt32(5)),
            pending);
    }

    /// <summary>Replaces any earlier pending reset of the user.</summary>
    public void SaveReset(int userId, PasswordHash password, DateTime expiresUtc)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // A user has at most one reset row. On a conflict, "excluded" is the row that could not be
        // inserted, so hash, salt, iterations and expiry change together and the earlier temporary
        // password stops working.
        command.CommandText = """
            INSERT INTO password_resets (user_id, password_hash, password_salt, password_iterations, expires_utc)
            VALUES ($id, $hash, $salt, $iterations, $expires)
            ON CONFLICT (user_id) DO UPDATE SET password_hash = excluded.password_hash,
                password_salt = excluded.password_salt, password_iterations = excluded.password_iterations,
                expires_utc = excluded.expires_utc
            """;
        command.Parameters.AddWithValue("$id", userId);
        AddHash(command, password);
        // Must be UTC, because Find compares this text with the current UTC time.
        command.Parameters.AddWithValue("$expires", expiresUtc.ToString("O"));
        command.ExecuteNonQuery();
    }

    /// <summary>Makes the given hash the user's password and drops any pending reset.</summary>
    public void ReplacePassword(int userId, PasswordHash password)
    {
        using var connection = Open();
        // Both changes take effect or neither does; leaving before Commit rolls back, so a
        // password never changes while its old reset stays pending.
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
        // Uses the same connection so that the delete belongs to the transaction; the public
        // overload would open a second connection outside it.
        DeleteReset(connection, userId);
        transaction.Commit();
    }

    /// <summary>
    /// Does nothing when the user has no pending reset.
    /// </summary>
    public void DeleteReset(int userId)
    {
        using var connection = Open();
        DeleteReset(connection, userId);
    }

    /// <summary>
    /// Pooled connections keep the file open after they are disposed. The new connection is never
    /// opened; its connection string only selects the pool to clear.
    /// </summary>
    public void Dispose() => SqliteConnection.ClearPool(new SqliteConnection(_connectionString));

    private static void DeleteReset(SqliteConnection connection, int userId)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM password_resets WHERE user_id = $id";
        command.Parameters.AddWithValue("$id", userId);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The statement must use exactly these three parameter names, as the insert, the reset and the
    /// password update do.
    /// </summary>
    private static void AddHash(SqliteCommand command, PasswordHash password)
    {
        command.Parameters.AddWithValue("$hash", password.Hash);
        command.Parameters.AddWithValue("$salt", password.Salt);
        command.Parameters.AddWithValue("$iterations", password.Iterations);
    }

    /// <summary>
    /// The caller must dispose the connection, which returns it to the pool.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
