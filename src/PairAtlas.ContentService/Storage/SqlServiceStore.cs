/*
 * Runs the SQL behind accounts, pending password resets, sign-in tokens and published content,
 * leaving to a derived class how connections open, how times are stored, how a duplicate is
 * recognised and how publications are locked. Each operation opens a connection of its own and
 * disposes it at the end, so calls share no state here except through the database. Where several
 * statements must hold together they run in one transaction with the commit last; leaving earlier,
 * by return or exception, disposes the transaction and rolls it back. Content statements are
 * delegated to ContentTables.
 */
using System.Data;
using System.Data.Common;
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Content;

namespace PairAtlas.ContentService.Storage;

/// <summary>
/// Everything the service keeps between requests that another instance may need, for the accounts and for the
/// content: the statements both stores share, every one parameterised. A store supplies its connections and the
/// few things its database does its own way.
/// </summary>
public abstract class SqlServiceStore : IAccountStore, IContentStore, IAsyncDisposable
{
    /// <summary>What the store is, for log lines: never a password.</summary>
    public abstract string Description { get; }

    /// <summary>
    /// Callers use the result at once and dispose it themselves, so an implementation must return
    /// an open connection that the caller may own.
    /// </summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel = default);

    /// <summary>
    /// Decides what a failed account insert means: true turns it into a null result, false lets the
    /// exception reach the caller.
    /// </summary>
    protected abstract bool IsUniqueViolation(DbException e);

    /// <summary>A point in time as the database keeps it (SQLite: ISO text, which sorts like time).</summary>
    protected abstract object Time(DateTime utc);

    /// <summary>Makes publications wait for each other, so two at once cannot both see "nothing published".</summary>
    protected abstract Task LockContentAsync(DbConnection connection, DbTransaction transaction);

    public abstract ValueTask DisposeAsync();

    public async Task<int?> InsertAccountAsync(NewAccount account, PasswordHash password)
    {
        await using var connection = await OpenAsync();
        try
        {
            // RETURNING hands back the id from the insert itself, so no second query is needed.
            // Convert accepts whichever integer width the provider boxes, where a direct cast to
            // int would fail on a long.
            return Convert.ToInt32(await Sql.ScalarAsync(connection, null, """
                INSERT INTO users (user_name, user_key, email, first_name, last_name, preferred_language,
                                   password_hash, password_salt, password_iterations, created_utc)
                VALUES (@user, @key, @email, @first, @last, @language, @hash, @salt, @iterations, @created)
                RETURNING id
                """,
                ("@user", account.UserName), ("@key", AccountName.Key(account.UserName)), ("@email", account.Email),
                ("@first", account.FirstName), ("@last", account.LastName), ("@language", account.PreferredLanguageCode),
                ("@hash", password.Hash), ("@salt", password.Salt), ("@iterations", password.Iterations), ("@created", Time(DateTime.UtcNow))));
        }
        catch (DbException e) when (IsUniqueViolation(e))
        {
            // The insert is tried without looking first, so two simultaneous registrations of one
            // name are settled by the database's unique constraint and the loser ends here.
            return null;
        }
    }

    public async Task<StoredAccount?> FindAccountAsync(string userName, DateTime nowUtc)
    {
        await using var connection = await OpenAsync();
        // The expiry test sits in the join, not in WHERE, so an account whose reset is missing or
        // expired is still found. Two rows can match: say account 3 holds the key and look-alike 7
        // has none. Asking for 7's exact name matches 3 by key and 7 by name, and the descending
        // order puts the exact match, 7, first. Any other spelling with that key finds only 3.
        await using var command = Sql.Command(connection, null, """
            SELECT u.id, u.user_name, u.preferred_language, u.password_hash, u.password_salt, u.password_iterations,
                   r.password_hash, r.password_salt, r.password_iterations
            FROM users u LEFT JOIN password_resets r ON r.user_id = u.id AND r.expires_utc > @now
            WHERE u.user_key = @key OR (u.user_key IS NULL AND u.user_name = @user)
            ORDER BY u.user_name = @user DESC, u.id
            LIMIT 1
            """,
            ("@key", AccountName.Key(userName)), ("@user", userName), ("@now", Time(nowUtc)));
        await using var reader = await command.ExecuteReaderAsync();
        if (!await reader.ReadAsync()) return null;
        // Columns 6 to 8 come from the joined reset and are null together when no unexpired one
        // exists; the column order in the SELECT must match these indexes.
        var pending = reader.IsDBNull(6) ? null : new PasswordHash((byte[])reader[6], (byte[])reader[7], reader.GetInt32(8));
        return new StoredAccount(
            new Account(reader.GetInt32(0), reader.GetString(1), reader.GetString(2)),
            new PasswordHash((byte[])reader[3], (byte[])reader[4], reader.GetInt32(5)),
            pending);
    }

    public async Task SaveResetAsync(int userId, PasswordHash password, DateTime expiresUtc)
    {
        await using var connection = await OpenAsync();
        // A user has at most one reset row, so a second request overwrites hash, salt, iterations
        // and expiry together. The password in users is untouched and stays valid meanwhile.
        await Sql.ExecuteAsync(connection, null, """
            INSERT INTO password_resets (user_id, password_hash, password_salt, password_iterations, expires_utc)
            VALUES (@id, @hash, @salt, @iterations, @expires)
            ON CONFLICT (user_id) DO UPDATE SET password_hash = excluded.password_hash,
                password_salt = excluded.password_salt, password_iterations = excluded.password_iterations,
                expires_utc = excluded.expires_utc
            """,
            ("@id", userId), ("@hash", password.Hash), ("@salt", password.Salt), ("@iterations", password.Iterations), ("@expires", Time(expiresUtc)));
    }

    public async Task ReplacePasswordAsync(int userId, PasswordHash password)
    {
        await using var connection = await OpenAsync();
        // Both changes commit together, so a reset cannot outlive the password change that should
        // have ended it.
        await using var transaction = await connection.BeginTransactionAsync();
        await Sql.ExecuteAsync(connection, transaction,
            "UPDATE users SET password_hash = @hash, password_salt = @salt, password_iterations = @iterations WHERE id = @id",
            ("@id", userId), ("@hash", password.Hash), ("@salt", password.Salt), ("@iterations", password.Iterations));
        await Sql.ExecuteAsync(connection, transaction, "DELETE FROM password_resets WHERE user_id = @id", ("@id", userId));
        await transaction.CommitAsync();
    }

    public async Task DeleteResetAsync(int userId)
    {
        await using var connection = await OpenAsync();
        await Sql.ExecuteAsync(connection, null, "DELETE FROM password_resets WHERE user_id = @id", ("@id", userId));
    }

    public async Task SaveSignInTokenAsync(int userId, byte[] tokenHash, DateTime expiresUtc)
    {
        await using var connection = await OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // A token expiring exactly now is deleted here and also refused by the lookup, which
        // demands a later expiry.
        await Sql.ExecuteAsync(connection, transaction, "DELETE FROM sign_in_tokens WHERE expires_utc <= @now", ("@now", Time(DateTime.UtcNow)));
        await Sql.ExecuteAsync(connection, transaction,
            "INSERT INTO sign_in_tokens (token_hash, user_id, expires_utc) VALUES (@hash, @id, @expires)",
            ("@hash", tokenHash), ("@id", userId), ("@expires", Time(expiresUtc)));
        await transaction.CommitAsync();
    }

    public async Task<int?> SignInTokenOwnerAsync(byte[] tokenHash, DateTime nowUtc)
    {
        await using var connection = await OpenAsync();
        var owner = await Sql.ScalarAsync(connection, null,
            "SELECT user_id FROM sign_in_tokens WHERE token_hash = @hash AND expires_utc > @now", ("@hash", tokenHash), ("@now", Time(nowUtc)));
        return owner is null ? null : Convert.ToInt32(owner);
    }

    public async Task<long> ContentRevisionAsync(CancellationToken cancel = default)
    {
        await using var connection = await OpenAsync(cancel);
        return await ContentTables.RevisionAsync(connection, null);
    }

    public async Task<PublishedContent?> ReadContentAsync(CancellationToken cancel = default)
    {
        await using var connection = await OpenAsync(cancel);
        // Repeatable read keeps the revision and the content read under it consistent while
        // another instance publishes. Nothing is written, so no commit is needed.
        await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.RepeatableRead, cancel);
        return await ContentTables.ReadAsync(connection, transaction, cancel);
    }

    public async Task<long?> PublishContentAsync(ContentSet content, bool onlyIfEmpty = false)
    {
        await using var connection = await OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // The lock must come before the revision check: of two instances starting on an empty
        // database, the second waits, then sees a revision above 0 and returns null.
        await LockContentAsync(connection, transaction);
        if (onlyIfEmpty && await ContentTables.RevisionAsync(connection, transaction) > 0) return null;
        var revision = await ContentTables.ReplaceAsync(connection, transaction, content);
        await transaction.CommitAsync();
        return revision;
    }

    /// <summary>True when the database answers a trivial query.</summary>
    public async Task<bool> IsReachableAsync(CancellationToken cancel)
    {
        try
        {
            await using var connection = await OpenAsync(cancel);
            return Convert.ToInt32(await Sql.ScalarAsync(connection, null, "SELECT 1")) == 1;
        }
        catch (Exception e) when (e is DbException or TimeoutException or InvalidOperationException)
        {
            // Only these failures count as unreachable; a cancellation is not among them and
            // passes to the caller.
            return false;
        }
    }
}
