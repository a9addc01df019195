using System.Security.Cryptography;

namespace PairAtlas.ContentService.Accounts;

/// <summary>
/// Registration, sign-in and password reset. A reset mails a temporary password that works alongside the
/// old one until it is used or expires, so a reset asked for by someone else locks nobody out.
/// </summary>
public sealed class AccountService
{
    public const int MinPasswordLength = 6;
    public const int MaxTextLength = 200;
    public const string DefaultLanguage = "en";
    public static readonly TimeSpan ResetLifetime = TimeSpan.FromHours(24);

    private const string TemporaryPasswordAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";

    private readonly AccountStore _store;
    private readonly MailOutbox _outbox;
    private readonly Action<string> _log;

    public AccountService(AccountStore store, MailOutbox outbox, Action<string> log)
    {
        _store = store;
        _outbox = outbox;
        _log = log;
    }

    public RegistrationOutcome Register(NewAccount account, string password)
    {
        if (!EmailAddress.IsWellFormed(account.UserName))
            return RegistrationOutcome.Refused("Please enter a valid e-mail address.");
        if (password.Length < MinPasswordLength)
            return RegistrationOutcome.Refused($"The password needs at least {MinPasswordLength} characters.");
        if (new[] { account.FirstName, account.LastName, password }.Any(t => t.Length > MaxTextLength))
            return RegistrationOutcome.Refused($"Names and password may have at most {MaxTextLength} characters.");

        var id = _store.Insert(account, PasswordHasher.Create(password));
        if (id is null) return RegistrationOutcome.Refused("An account with this e-mail address already exists.");
        _log($"Account {id} created.");
        return RegistrationOutcome.Created(new Account(id.Value, account.UserName, account.PreferredLanguageCode));
    }

    /// <summary>The account, or null for an unknown user name or a wrong password (told apart by nobody).</summary>
    public Account? SignIn(string userName, string password)
    {
        var found = _store.FindByUserName(userName);
        if (found is null)
        {
            PasswordHasher.VerifyDecoy(password);
            return null;
        }
        var (account, stored) = found.Value;
        if (PasswordHasher.Verify(password, stored))
        {
            _store.DeleteReset(account.Id);
            return account;
        }
        var reset = _store.FindPendingReset(account.Id, DateTime.UtcNow);
        if (reset is null || !PasswordHasher.Verify(password, reset)) return null;
        _store.ReplacePassword(account.Id, reset);
        _log($"Account {account.Id} signed in with its temporary password, which is now its password.");
        return account;
    }

    /// <summary>
    /// False only for an address that is not well formed. A mail is written only when the address has an
    /// account, but the answer is the same either way.
    /// </summary>
    public bool RequestPasswordReset(string email)
    {
        if (!EmailAddress.IsWellFormed(email)) return false;
        var found = _store.FindByUserName(email);
        if (found is null) return true;

        var account = found.Value.Account;
        var temporary = RandomNumberGenerator.GetString(TemporaryPasswordAlphabet, 12);
        var expires = DateTime.UtcNow + ResetLifetime;
        _store.SaveReset(account.Id, PasswordHasher.Create(temporary), expires);
        _outbox.Write(account.UserName, "Your PairAtlas password",
            $"""
            Hello,

            someone asked to reset the password of the PairAtlas account {account.UserName}.
            Sign in with this temporary password: {temporary}

            It works until {expires:yyyy-MM-dd HH:mm} UTC and becomes your password once you sign in with it.
            If you did not ask for this, ignore this mail: your current password keeps working.
            """);
        _log($"Password reset mail for account {account.Id} written to the outbox.");
        return true;
    }

    /// <summary>Creates the demo account at start when it is missing; an existing one keeps its password.</summary>
    public void EnsureAccount(string userName, string password)
    {
        if (_store.FindByUserName(userName) is not null) return;
        var outcome = Register(new NewAccount(userName, userName, "Demo", "User", DefaultLanguage), password);
        if (!outcome.Success) _log($"Demo account not created: {outcome.Message}");
    }
}
