/*
 * Maps the three account requests to handlers that read the relaxed JSON body, call AccountService
 * and wrap the outcome in the envelope. Sign-in and reset pass two caps: the rate limiting policy
 * attached to the route runs before the handler, and AccountRefusal runs inside it once the name
 * is known. A body that cannot be read leaves RequestReader as an exception, which no handler here
 * catches. Sign-in and registration also take the current content snapshot, for the version code
 * and the known languages.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Requests;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Handlers;

/// <summary>
/// Sign-in, password reset and registration. Refusals are answers with Success false, not error statuses,
/// except for too many attempts (429, same shape).
/// </summary>
public static class AccountEndpoints
{
    public static IEndpointRouteBuilder MapAccountEndpoints(this IEndpointRouteBuilder app)
    {
        // The policy names must be the ones AttemptLimits.Configure registers, since the rate
        // limiting middleware looks a policy up by name.
        app.MapPost(Endpoints.Authenticate, SignInAsync).RequireRateLimiting(AttemptLimits.SignIn);
        app.MapPost(Endpoints.PasswordReset, ForgotPasswordAsync).RequireRateLimiting(AttemptLimits.Reset);
        app.MapPost(Endpoints.Registration, RegisterAsync);
        return app;
    }

    public static async Task<Results<Ok<Envelope<AAData>>, Refusal>> SignInAsync(
        HttpContext context, AccountService accounts, ContentRepository content, AttemptLimits limits)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var userName = body.Trimmed("Username");
        // Only the name is trimmed; blanks around a password count as part of it.
        var password = body.Text("Password") ?? "";
        // Spends one attempt before name or password is looked at, so a blank or refused name uses
        // up budget too.
        if (limits.AccountRefusal(AttemptLimits.SignIn, userName) is { } tooMany) return tooMany;
        if (AccountService.NameRefusal(userName) is { } refusal) return SignInRefused(refusal);
        // A blank name or password skips the account lookup and ends in the same message as a
        // wrong one.
        var account = userName.Length == 0 || password.Length == 0 ? null : await accounts.SignInAsync(userName, password);
        if (account is null) return SignInRefused("The user name or password is not correct.");

        // Read before the token is issued, so a failure to load the content leaves no token
        // behind.
        var snapshot = await content.CurrentAsync(context.RequestAborted);
        var details = new UserDetailsView
        {
            Id = account.Id, PreferredLanguageCode = account.PreferredLanguageCode, ApplicableVersionCode = snapshot.ApplicableVersionCode,
        };
        var token = await accounts.IssueTokenAsync(account);
        return Answer.Ok(new AAData { Success = true, UserDetailsViewModel = details, UserDetails = [], token = token, Message = "Signed in." });
    }

    public static async Task<Results<Ok<Envelope<AAdataForgotpassword>>, Refusal>> ForgotPasswordAsync(
        HttpContext context, AccountService accounts, AttemptLimits limits)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var email = body.Trimmed("email");
        if (limits.AccountRefusal(AttemptLimits.Reset, email) is { } tooMany) return tooMany;
        // A returned text is the reason for refusing; null means the request was accepted. The
        // success message is worded conditionally and does not say whether the account exists.
        return await accounts.RequestPasswordResetAsync(email) is { } refusal
            ? ResetAnswer(refusal, false)
            : ResetAnswer("If an account exists for this address, a mail with a temporary password is on its way.", true);
    }

    public static async Task<Ok<Envelope<RegistrationPayload>>> RegisterAsync(HttpContext context, AccountService accounts, ContentRepository content)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var email = body.Trimmed("Email");
        // User name and email stand in for each other: Username "  " with Email "x" gives "x" for
        // both. If both are blank, two empty texts go on to RegisterAsync, which has to judge
        // them.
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

    private static Ok<Envelope<AAData>> SignInRefused(string message) =>
        Answer.Ok(new AAData { Success = false, UserDetailsViewModel = null, UserDetails = [], token = null, Message = message });

    private static Ok<Envelope<AAdataForgotpassword>> ResetAnswer(string message, bool success) =>
        Answer.Ok(new AAdataForgotpassword { Message = message, Success = success, ViewModel = new ViewmodelsForgotpassword() });

    /// <summary>
    /// Returns the code as the snapshot spells it, so "EN" becomes "en" when "en" is listed; a code
    /// that is not listed gives the default language instead of a refusal.
    /// </summary>
    private static string KnownLanguage(ContentSnapshot snapshot, string code)
    {
        var listed = snapshot.Languages.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));
        return listed?.Code ?? snapshot.DefaultLanguage;
    }
}
