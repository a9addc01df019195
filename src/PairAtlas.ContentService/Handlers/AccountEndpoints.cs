/*
 * Handles the account posts. Map binds each path to a handler through EndpointRunner.Run, which
 * turns exceptions into answers and writes the result. Each handler reads its body with
 * RequestReader, leaves the account work to AccountService and packs the outcome into a payload.
 * Sign-in and reset pass two attempt limits: the per-address policy runs before the handler, the
 * per-account check once the body has given the name. Sign-in and registration also take a content
 * snapshot.
 */
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Requests;

namespace PairAtlas.ContentService.Handlers;

/// <summary>
/// Sign-in, password reset and registration. Refusals are answers with Success false, not error statuses,
/// except for too many attempts (429, same shape).
/// </summary>
public sealed class AccountEndpoints(AccountService accounts, ContentRepository content, AttemptLimits limits)
{
    public const string Authenticate = "/account/Authenticate";
    public const string ForgotPassword = "/User/ForgotPassword/Email";
    public const string UserCreation = "/User/0";

    public void Map(WebApplication app, Action<string> log)
    {
        // The policy name must be one that AttemptLimits.Configure adds, which is why both sides
        // use the same constants.
        app.MapPost(Authenticate, EndpointRunner.Run(SignInAsync, log)).RequireRateLimiting(AttemptLimits.SignIn);
        app.MapPost(ForgotPassword, EndpointRunner.Run(ForgotPasswordAsync, log)).RequireRateLimiting(AttemptLimits.Reset);
        app.MapPost(UserCreation, EndpointRunner.Run(RegisterAsync, log));
    }

    private async Task<Answer> SignInAsync(HttpContext context)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var userName = body.Trimmed("Username");
        var password = body.Text("Password") ?? "";
        // Counting comes before the name and password checks, so an attempt with a malformed name
        // or an empty password uses up budget too, and a password beyond the limit is not tested
        // at all.
        if (limits.AccountRefusal(AttemptLimits.SignIn, userName) is { } tooMany) return tooMany;
        if (AccountService.NameRefusal(userName) is { } refusal) return Answer.Ok(SignInRefused(refusal));
        var account = userName.Length == 0 || password.Length == 0 ? null : await accounts.SignInAsync(userName, password);
        if (account is null) return Answer.Ok(SignInRefused("The user name or password is not correct."));

        // The snapshot is read before the token is issued, so a failed content reading leaves no
        // token behind.
        var snapshot = await content.CurrentAsync(context.RequestAborted);
        var details = new UserDetailsViewModel(account.Id, account.PreferredLanguageCode, snapshot.ApplicableVersionCode);
        var token = await accounts.IssueTokenAsync(account);
        return Answer.Ok(new SignInPayload(true, details, [], token, "Signed in."));
    }

    private async Task<Answer> ForgotPasswordAsync(HttpContext context)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var email = body.Trimmed("email");
        if (limits.AccountRefusal(AttemptLimits.Reset, email) is { } tooMany) return tooMany;
        // The result is a refusal text, or null when the request was accepted, hence the inverted
        // look of the two branches.
        return await accounts.RequestPasswordResetAsync(email) is { } refusal
            ? Answer.Ok(new PasswordResetPayload(refusal, false, new object()))
            : Answer.Ok(new PasswordResetPayload(
                "If an account exists for this address, a mail with a temporary password is on its way.", true, new object()));
    }

    private async Task<Answer> RegisterAsync(HttpContext context)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var email = body.Trimmed("Email");
        // User name and e-mail stand in for each other: with only one given, both fields of the
        // new account carry it, and with neither both are empty and RegisterAsync gets them so.
        var userName = body.Trimmed("Username") is { Length: > 0 } given ? given : email;
        var account = new NewAccount(
            userName,
            email.Length > 0 ? email : userName,
            body.Trimmed("FirstName"),
            body.Trimmed("LastName"),
            KnownLanguage(await content.CurrentAsync(context.RequestAborted), body.Trimmed("PreferredLanguageCode")));
        var outcome = await accounts.RegisterAsync(account, body.Text("Password") ?? "");
        var user = outcome.Account is { } created ? new RegisteredUser(created.Id, created.UserName) : null;
        return Answer.Ok(new RegistrationPayload(user, [], outcome.Success, outcome.Message));
    }

    private static SignInPayload SignInRefused(string message) => new(false, null, [], null, message);

    /// <summary>
    /// Returns the code in the spelling of the language list, so "EN" becomes "en" where "en" is
    /// listed; a code that is not listed gives the default language.
    /// </summary>
    private static string KnownLanguage(ContentSnapshot snapshot, string code)
    {
        var listed = snapshot.Languages.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));
        return listed?.Code ?? snapshot.DefaultLanguage;
    }
}
