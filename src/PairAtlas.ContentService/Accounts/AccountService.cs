using System.Security.Cryptography;
namespace PairAtlas.ContentService.Accounts;

/// <summary>
/// Registration, sign-in and password reset. A reset mails a temporary password that works alongside the
/// old one until it is used or expires, so a reset asked for by someone else locks nobody out. Whether an
/// account exists or has a reset pending changes neither an answer nor the work done before it.
/// </summary>
public sealed class AccountService : IAsyncDisposable
{
    public const int MinPasswordLength = 6;
    public const int MaxTextLength = 200;
    public const string DefaultLanguage = "en";
    public const string MalformedAddress = "Please enter a valid e-mail address.";
    public const string HiddenCharacters = "The e-mail address must not contain invisible or control characters.";
    public static readonly TimeSpan ResetLifetime = TimeSpan.FromHours(24);
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(30);

    private const string TemporaryPasswordAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";

    private readonly IAccountStore _store;
    private readonly ResetMailer _mailer;
    private readonly Action<string> _log;

    public AccountService(IAccountStore store, MailOutbox outbox, Action<string> log)
    {
        _store = store;
        _mailer = new ResetMailer(store, outbox, log);
        _log = log;
    }

    /// <summary>Why a typed user name or address cannot be used at all, or null; says nothing about whether it has an account.</summary>
    public static string? NameRefusal(string name) => AccountName.HasHiddenCharacters(name) ? HiddenCharacters : null;

    public async Task<RegistrationOutcome> RegisterAsync(NewAccount account, string password)
    {
        if ((NameRefusal(account.UserName) ?? NameRefusal(account.Email)) is { } refusal) return RegistrationOutcome.Refused(refusal);
        var userName = AccountName.Display(account.UserName);
        var email = AccountName.Display(account.Email);
        if (!EmailAddress.IsWellFormed(userName) || !EmailAddress.IsWellFormed(email))
            return RegistrationOutcome.Refused(MalformedAddress);
        if (password.Length < MinPasswordLength)
            return RegistrationOutcome.Refused($"The password needs at least {MinPasswordLength} characters.");
        if (new[] { account.FirstName, account.LastName, password }.Any(t => t.Length > MaxTextLength))
            return RegistrationOutcome.Refused($"Names and password may have at most {MaxTextLength} characters.");

        var id = await _store.InsertAccountAsync(account with { UserName = userName, Email = email }, PasswordHasher.Create(password));
        if (id is null) return RegistrationOutcome.Refused("An account with this e-mail address already exists.");
        _log($"Account {id} created.");
        return RegistrationOutcome.Created(new Account(id.Value, userName, account.PreferredLanguageCode));
    }

    /// <summary>
    /// The account, or null for an unknown user name or a wrong password (told apart by nobody). Two hashes
    /// are checked every time, the password and the pending reset's, with decoys standing in for what is missing.
    /// </summary>
    public async Task<Account?> SignInAsync(string userName, string password)
    {
        var found = await _store.FindAccountAsync(userName, DateTime.UtcNow);
        var matchesPassword = PasswordHasher.Verify(password, found?.Password ?? PasswordHasher.Decoy);
        var matchesReset = PasswordHasher.Verify(password, found?.PendingReset ?? PasswordHasher.Decoy);
        if (found is null) return null;

        var account = found.Account;
        if (matchesPassword)
        {
            if (found.PendingReset is not null) await _store.DeleteResetAsync(account.Id);
            return account;
        }
        if (found.PendingReset is null || !matchesReset) return null;
        await _store.ReplacePasswordAsync(account.Id, found.PendingReset);
        _log($"Account {account.Id} signed in with its temporary password, which is now its password.");
        return account;
    }

    /// <summary>
    /// Null when the request is taken, or why the address cannot be used. A mail is written only when the
    /// address has an account, but the answer is the same either way, and so is the work before it: a
    /// temporary password is made and hashed for an unknown address too, and storing and mailing a real one
    /// happen after the answer.
    /// </summary>
    public async Task<string?> RequestPasswordResetAsync(string email)
    {
        if (NameRefusal(email) is { } refusal) return refusal;
        if (!EmailAddress.IsWellFormed(AccountName.Display(email))) return MalformedAddress;
        var found = await _store.FindAccountAsync(email, DateTime.UtcNow);
        var temporary = RandomNumberGenerator.GetString(TemporaryPasswordAlphabet, 12);
        var hash = PasswordHasher.Create(temporary);
        if (found is not null) _mailer.Post(new ResetMail(found.Account, temporary, hash, DateTime.UtcNow + ResetLifetime));
        return null;
    }

    /// <summary>Creates the demo account at start when it is missing; an existing one keeps its password.</summary>
    public async Task EnsureAccountAsync(string userName, string password)
    {
        if (await _store.FindAccountAsync(userName, DateTime.UtcNow) is not null) return;
        var outcome = await RegisterAsync(new NewAccount(userName, userName, "Demo", "User", DefaultLanguage), password);
        if (!outcome.Success) _log($"Demo account not created: {outcome.Message}");
    }

    /// <summary>
    /// A new sign-in token for the account. Only its hash is stored, in the database every instance shares,
    /// so any instance can tell whose token it is.
    /// </summary>
    public async Task<string> IssueTokenAsync(Account account)
    {
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        await _store.SaveSignInTokenAsync(account.Id, TokenHash(token), DateTime.UtcNow + TokenLifetime);
        return token;
    }

    /// <summary>What the store keeps of a token: its SHA-256 over the token's UTF-8 text.</summary>
    public static byte[] TokenHash(string token) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token));

    public ValueTask DisposeAsync() => _mailer.DisposeAsync();
}
