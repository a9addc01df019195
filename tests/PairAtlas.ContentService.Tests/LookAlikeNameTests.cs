/*
 * Checks how accounts treat names that look alike, hide characters or are no plain address. The
 * tests register, sign in and ask for resets through AccountCalls, and judge by the success flag
 * and message of the answer. Their addresses differ from case to case, so accounts left behind by
 * one test do not disturb another when they share a service.
 */
using System.Text;
using PairAtlas.ContentService.Accounts;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>Run once per store: see LookAlikeNameTestsOnSqlite and LookAlikeNameTestsOnPostgres.</summary>
public abstract class LookAlikeNameTests(ServiceFixture service)
{
    private readonly AccountCalls _calls = new(service);

    /// <summary>A registered name, and a look-alike that must be the same account.</summary>
    public static TheoryData<string, string> Twins => new()
    {
        { "ärger@example.org", "ÄRGER@example.org" },
        { "bär@example.org", "ba\u0308r@example.org" },
        { "carl@example.org", "ｃａｒｌ@example.org" },
        { "dora@example.org", "DORA@ＥＸＡＭＰＬＥ.ORG" },
        { "straße@example.org", "STRASSE@example.org" },
        { "effi@example.org", "eﬀi@example.org" },
        { "σοφία@example.org", "ΣΟΦΊΑ@example.org" },
    };

    /// <summary>
    /// The pairs differ in case, in composed and combining marks, in full-width letters, in a
    /// ligature or in ß against SS. Lowercasing alone would not join them: "STRASSE" becomes
    /// "strasse", which still differs from "straße".
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Twins))]
    public async Task LookAlike_CannotRegisterAgain_AndSignsInToTheSameAccount(string registered, string twin)
    {
        // The two registrations use different passwords, so a later sign-in shows which of them
        // took effect.
        var first = await _calls.RegisterAsync("Al", "Be", registered, "first-password");
        var second = await _calls.RegisterAsync("Al", "Be", twin, "second-password");
        var byTwin = await _calls.SignInAsync(twin, "first-password");
        var byName = await _calls.SignInAsync(registered, "first-password");

        Assert.True(first.Answer.Success, first.Answer.Message);
        Assert.False(second.Answer.Success);
        Assert.Contains("already exists", second.Answer.Message);
        Assert.True(byTwin.Answer.Success);
        Assert.Equal(byName.Answer.UserDetailsViewModel!.Id, byTwin.Answer.UserDetailsViewModel!.Id);
        // The refused registration must not have replaced the password of the existing account.
        Assert.False((await _calls.SignInAsync(twin, "second-password")).Answer.Success);
    }

    [SkippableFact]
    public async Task ResetForALookAlike_MailsTheRegisteredAddress()
    {
        Assert.True((await _calls.RegisterAsync("Ül", "Ka", "ülla@example.org", "first-password")).Answer.Success);
        // Lists the outbox before the request, so that NewMailsAsync can tell the new mail from
        // the one already there. Assert.Single then fails on no mail as well as on two.
        var before = _calls.OutboxFiles();

        var answer = await _calls.ForgotAsync("ÜLLA@example.org");
        var mail = await File.ReadAllTextAsync(Assert.Single(await _calls.NewMailsAsync(before)));

        Assert.True(answer.Answer.Success);
        // The mail must go to the address as it was registered, in lower case, and not to the
        // spelling typed into the reset.
        Assert.Contains("To: ülla@example.org", mail);
    }

    /// <summary>
    /// Escapes keep the characters visible in the source. They stand at the start, in the middle,
    /// right before the @ and in the domain, so trimming the ends or checking the user part alone
    /// would let some through.
    /// </summary>
    public static TheoryData<string> Hidden => new()
    {
        "zero\u200Bwidth@example.org",
        "joiner\u200D@example.org",
        "soft\u00ADhyphen@example.org",
        "\u202Eright-to-left@example.org",
        "word@joi\u2060ner.org",
        "\u3164filler@example.org",
        "next\u0085line@example.org",
        "delete\u007F@example.org",
    };

    [SkippableTheory]
    [MemberData(nameof(Hidden))]
    public async Task InvisibleOrControlCharacters_AreRefusedReadably_InRegistrationSignInAndReset(string name)
    {
        var registration = await _calls.RegisterAsync("In", "Visible", name, "some-password");
        var signIn = await _calls.SignInAsync(name, "some-password");
        var reset = await _calls.ForgotAsync(name);

        // The refusal comes as a normal answer with status 200; the reason is in the message.
        Assert.Equal(200, registration.Status);
        // Comparing flag and message as one tuple shows both values when the assertion fails.
        Assert.Equal((false, AccountService.HiddenCharacters), (registration.Answer.Success, registration.Answer.Message));
        Assert.Equal((false, AccountService.HiddenCharacters), (signIn.Answer.Success, signIn.Answer.Message));
        Assert.Equal((false, AccountService.HiddenCharacters), (reset.Answer.Success, reset.Answer.Message));
    }

    [SkippableTheory]
    [InlineData("hid\u200Bden@example.org", AccountService.HiddenCharacters)]
    [InlineData("no-at-sign", AccountService.MalformedAddress)]
    [InlineData("Some One <one@example.org>", AccountService.MalformedAddress)]
    public async Task Email_IsCheckedLikeTheUserName(string email, string message)
    {
        // The body is built with a valid address as user name, then just its Email member is
        // swapped, escaped for the single-quoted text. Should the replaced text not occur, the
        // valid registration would go through and the assertion on the message would fail.
        var body = RegistrationRequest.Body("Em", "Ail", "fine@example.org", "some-password", "ED01")
            .Replace("'Email':'fine@example.org'", "'Email':'" + RequestText.Escape(email) + "'");
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var answer = await service.Client.PostAsync(service.Url(Endpoints.Registration), content);
        var registration = JsonMapper.FromJson<UsercreationJsonclass>(await answer.Content.ReadAsStringAsync()).aaData!;

        Assert.Equal((false, message), (registration.Success, registration.Message));
        // The user name was fine, so a failing sign-in shows that the bad e-mail kept the account
        // from being created.
        Assert.False((await _calls.SignInAsync("fine@example.org", "some-password")).Answer.Success);
    }
}
