/*
 * Exercises sign-in, registration and password reset over HTTP, with AccountCalls doing the
 * sending. The SignInAsync and RegisterAsync helpers insist on status 200 even for a refusal, so
 * tests read the outcome from Success in the answer. Each test that registers uses addresses of
 * its own, which keeps accounts from colliding when tests share a store. Tests that read mail list
 * the outbox before asking for a reset, then wait for files that were not in that list.
 */
using System.Text;
using System.Text.RegularExpressions;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>Run once per store: see AccountEndpointTestsOnSqlite and AccountEndpointTestsOnPostgres.</summary>
public abstract class AccountEndpointTests(ServiceFixture service)
{
    private readonly AccountCalls _calls = new(service);

    /// <summary>
    /// A wrong password must also come back as 200 with Success false; any other status fails here,
    /// before the test sees the answer.
    /// </summary>
    private async Task<AAData> SignInAsync(string userName, string password)
    {
        var (status, answer) = await _calls.SignInAsync(userName, password);
        Assert.Equal(200, status);
        return answer;
    }

    private async Task<AAdataUsercreation> RegisterAsync(string first, string last, string email, string password)
    {
        var (status, answer) = await _calls.RegisterAsync(first, last, email, password);
        Assert.Equal(200, status);
        return answer;
    }

    /// <summary>
    /// Passes the status on unchecked, unlike the two helpers above.
    /// </summary>
    private Task<(int Status, AAdataForgotpassword Answer)> ForgotAsync(string email) => _calls.ForgotAsync(email);

    [SkippableFact]
    public async Task DemoAccount_IsThereAtStart()
    {
        var answer = await SignInAsync(ContentServiceOptions.DefaultDemoUserName, ContentServiceOptions.DefaultDemoPassword);

        Assert.True(answer.Success);
        Assert.True(answer.UserDetailsViewModel!.Id > 0);
        Assert.Equal("en", answer.UserDetailsViewModel.PreferredLanguageCode);
        Assert.Equal("ED01", answer.UserDetailsViewModel.ApplicableVersionCode);
        // The token is 64 upper-case hex digits, the length of 32 bytes written as hex.
        Assert.Matches("^[0-9A-F]{64}$", answer.token!);
    }

    /// <summary>
    /// The rows vary name and password, with an empty one of each. One exact message is expected
    /// for all, so the answer does not tell which of the two was wrong.
    /// </summary>
    [SkippableTheory]
    [InlineData("demo@example.org", "demo12345")]
    [InlineData("demo@example.org", "")]
    [InlineData("nobody@example.org", "demo1234")]
    [InlineData("", "demo1234")]
    public async Task SignIn_WithWrongCredentials_SaysNoWithoutDetails(string userName, string password)
    {
        var answer = await SignInAsync(userName, password);

        Assert.False(answer.Success);
        Assert.Null(answer.UserDetailsViewModel);
        Assert.Null(answer.token);
        Assert.Equal("The user name or password is not correct.", answer.Message);
    }

    [SkippableFact]
    public async Task Registration_ThenSignIn_RoundTrip_WithQuotesAndBackslashesTyped()
    {
        const string email = "o'hara@example.org";
        // In a verbatim string the backslashes stand for themselves, so this password holds an
        // apostrophe and ends in a backslash, characters that break careless JSON or SQL quoting.
        const string password = @"it's a \secret\";

        var created = await RegisterAsync("Ann", "O'Hara", email, password);
        var signedIn = await SignInAsync(email, password);
        var otherCase = await SignInAsync("O'HARA@Example.org", password);

        Assert.True(created.Success, created.Message);
        Assert.False(string.IsNullOrWhiteSpace(created.Message));
        Assert.True(signedIn.Success);
        Assert.True(signedIn.UserDetailsViewModel!.Id > 1);
        Assert.Equal("en", signedIn.UserDetailsViewModel.PreferredLanguageCode);
        Assert.True(otherCase.Success);
        // The same password with its escapes spelled out must fail; it would pass if escaped text
        // were stored or compared without being decoded.
        Assert.False((await SignInAsync(email, @"it\'s a \\secret\\")).Success);
    }

    [SkippableFact]
    public async Task Registration_OfATakenUserName_IsRefusedReadably()
    {
        var first = await RegisterAsync("Bo", "Chen", "bo.chen@example.org", "first-pass");
        // Only the letter case of the address differs, so user names must be unique regardless of
        // case.
        var again = await RegisterAsync("Bo", "Other", "Bo.Chen@EXAMPLE.org", "second-pass");

        Assert.True(first.Success);
        Assert.False(again.Success);
        Assert.Contains("already exists", again.Message);
        // The refused attempt must leave the first account's password in force and not store its
        // own.
        Assert.True((await SignInAsync("bo.chen@example.org", "first-pass")).Success);
        Assert.False((await SignInAsync("bo.chen@example.org", "second-pass")).Success);
    }

    /// <summary>
    /// Three rows pair a bad address with an acceptable password; the last pairs a good address
    /// with one of five characters. The display-name form is there because common mail address
    /// parsers accept it.
    /// </summary>
    [SkippableTheory]
    [InlineData("not-an-address", "long-enough")]
    [InlineData("two@@example.org", "long-enough")]
    [InlineData("Some One <one@example.org>", "long-enough")]
    [InlineData("short@example.org", "12345")]
    public async Task Registration_WithUnusableAddressOrPassword_IsRefused(string email, string password)
    {
        var answer = await RegisterAsync("X", "Y", email, password);

        Assert.False(answer.Success);
        Assert.False(string.IsNullOrWhiteSpace(answer.Message));
        // Signing in with the refused values shows that no account was created despite the
        // refusal.
        Assert.False((await SignInAsync(email, password)).Success);
    }

    [SkippableFact]
    public async Task StoredPassword_IsNowhereInTheStateFolderInClear()
    {
        const string password = "Zebra-Clear-Text-4711";
        Assert.True((await RegisterAsync("Cy", "Dee", "cy.dee@example.org", password)).Success);

        // Files are searched as raw bytes, since a database file is not plain text, and in both
        // UTF-8 and UTF-16. The file's path is the failure message.
        foreach (var file in Directory.GetFiles(service.StateFolder, "*", SearchOption.AllDirectories))
        {
            var bytes = await File.ReadAllBytesAsync(file);
            Assert.False(Contains(bytes, Encoding.UTF8.GetBytes(password)), file);
            Assert.False(Contains(bytes, Encoding.Unicode.GetBytes(password)), file);
        }
        // Keeps the scan from passing for want of data: with SQLite the accounts file must be in
        // the folder just searched, otherwise the tables are queried instead.
        if (service.Store == StoreKind.Sqlite) Assert.Contains(Directory.GetFiles(service.StateFolder), f => f.EndsWith("accounts.db", StringComparison.Ordinal));
        else Assert.Equal(0, await PostgresRowsHoldingAsync(password));
        Assert.DoesNotContain(service.LogLines, l => l.Contains(password));
    }

    /// <summary>Rows of the account tables whose text form holds the text, as text or as the hex of its UTF-8 bytes.</summary>
    private async Task<long> PostgresRowsHoldingAsync(string text)
    {
        await using var connection = new Npgsql.NpgsqlConnection(service.Database);
        await connection.OpenAsync();
        // Casting the whole row to text covers all columns without naming them, and strpos takes
        // the text literally, where LIKE would treat % and _ as wildcards.
        await using var command = new Npgsql.NpgsqlCommand("""
            SELECT (SELECT count(*) FROM users t WHERE strpos(t::text, @text) > 0 OR strpos(t::text, @hex) > 0)
                 + (SELECT count(*) FROM password_resets t WHERE strpos(t::text, @text) > 0 OR strpos(t::text, @hex) > 0)
                 + (SELECT count(*) FROM sign_in_tokens t WHERE strpos(t::text, @text) > 0 OR strpos(t::text, @hex) > 0)
            """, connection);
        command.Parameters.AddWithValue("text", text);
        // PostgreSQL prints bytea as lower-case hex by default, so upper-case digits here would
        // miss a password stored as bytes.
        command.Parameters.AddWithValue("hex", Convert.ToHexStringLower(Encoding.UTF8.GetBytes(text)));
        // A sum of counts is a bigint, which arrives as a boxed long; unboxing it to int would
        // throw.
        return (long)(await command.ExecuteScalarAsync())!;
    }

    [SkippableFact]
    public async Task PasswordReset_AnswersAlikeForKnownAndUnknownAddresses_AndMailsOnlyTheKnown()
    {
        Assert.True((await RegisterAsync("Di", "Eve", "di.eve@example.org", "old-password")).Success);
        // Both waits below compare with this one list, so the second asks for two mails: the first
        // reset's and the last one's.
        var before = _calls.OutboxFiles();

        var known = await ForgotAsync("di.eve@example.org");
        var mail = Assert.Single(await _calls.NewMailsAsync(before));
        var unknown = await ForgotAsync("nobody.here@example.org");
        var malformed = await ForgotAsync("no-at-sign");
        // Mails are written in the order asked for, so once this one is there, any for the unknown address would be too.
        await ForgotAsync("di.eve@example.org");
        var afterUnknown = await _calls.NewMailsAsync(before, count: 2);

        Assert.Equal(200, known.Status);
        Assert.True(known.Answer.Success);
        // Success and message are compared with the known address's answer, not with fixed text,
        // because being alike is what hides whether an account exists.
        Assert.Equal(known.Answer.Success, unknown.Answer.Success);
        Assert.Equal(known.Answer.Message, unknown.Answer.Message);
        Assert.False(malformed.Answer.Success);
        // NewMailsAsync may return more than it was asked for, so the exact count is what would
        // expose a mail for the unknown or malformed address.
        Assert.Equal(2, afterUnknown.Length);
        Assert.All(afterUnknown, m => Assert.Contains("To: di.eve@example.org", File.ReadAllText(m)));
        Assert.Contains("To: di.eve@example.org", await File.ReadAllTextAsync(mail));
    }

    [SkippableFact]
    public async Task PasswordReset_TemporaryPasswordWorksAndReplacesTheOld_OldOneWorksUntilThen()
    {
        Assert.True((await RegisterAsync("Ed", "Fox", "ed.fox@example.org", "old-password")).Success);
        var before = _calls.OutboxFiles();
        Assert.True((await ForgotAsync("ed.fox@example.org")).Answer.Success);
        var mail = await File.ReadAllTextAsync(Assert.Single(await _calls.NewMailsAsync(before)));
        // The capture runs to the next white space. Without a match the group's value is empty,
        // which the NotEmpty check below reports.
        var temporary = Regex.Match(mail, "temporary password: (\\S+)").Groups[1].Value;

        Assert.NotEmpty(temporary);
        // The order of these sign-ins matters: a failed attempt must not spoil the temporary
        // password, its first use puts it in force, the second shows it is not single-use, and
        // only then is the old one expected to fail.
        Assert.False((await SignInAsync("ed.fox@example.org", "wrong")).Success);
        Assert.True((await SignInAsync("ed.fox@example.org", temporary)).Success);
        Assert.True((await SignInAsync("ed.fox@example.org", temporary)).Success);
        Assert.False((await SignInAsync("ed.fox@example.org", "old-password")).Success);
        Assert.DoesNotContain(service.LogLines, l => l.Contains(temporary));
    }

    [SkippableFact]
    public async Task PasswordReset_IgnoredByTheOwner_LeavesTheOldPasswordWorking()
    {
        Assert.True((await RegisterAsync("Fa", "Gu", "fa.gu@example.org", "kept-password")).Success);
        Assert.True((await ForgotAsync("fa.gu@example.org")).Answer.Success);

        // The old password is tried twice, so a successful sign-in after the reset request must
        // not itself switch the account to the temporary one.
        Assert.True((await SignInAsync("fa.gu@example.org", "kept-password")).Success);
        Assert.True((await SignInAsync("fa.gu@example.org", "kept-password")).Success);
    }

    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;
}
