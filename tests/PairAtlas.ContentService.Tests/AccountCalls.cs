/*
 * Builds account requests with the protocol's own header and body builders, sends them through the
 * fixture's client and parses the text into the protocol's answer classes. The calls assert
 * nothing and return the status beside the answer, so a caller can judge refusals itself. Mail is
 * observed as files: take OutboxFiles before a request, then hand that list to NewMailsAsync after
 * it.
 */
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>Sign-in, registration and reset as the app sends them, with the status and the answer as the app reads it.</summary>
public sealed class AccountCalls(ServiceFixture service)
{
    private static readonly TimeSpan MailPatience = TimeSpan.FromSeconds(10);

    public async Task<(int Status, AAData Answer)> SignInAsync(string userName, string password)
    {
        var request = AppRequests.Post(service.Url(Endpoints.Authenticate), SignInRequest.Headers(), SignInRequest.Body(userName, password, "7PH2J4", "ED01"));
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        // The "!" only quiets the compiler: a reply without aaData gives a null Answer, which
        // fails later in the test that reads it.
        return (status, JsonMapper.FromJson<LoginJsonClass>(text).aaData!);
    }

    public async Task<(int Status, AAdataUsercreation Answer)> RegisterAsync(string first, string last, string email, string password)
    {
        var request = AppRequests.Post(service.Url(Endpoints.Registration), RegistrationRequest.Headers(), RegistrationRequest.Body(first, last, email, password, "ED01"));
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        return (status, JsonMapper.FromJson<UsercreationJsonclass>(text).aaData!);
    }

    public async Task<(int Status, AAdataForgotpassword Answer)> ForgotAsync(string email)
    {
        var request = AppRequests.Post(service.Url(Endpoints.PasswordReset), ForgotPasswordRequest.Headers(), ForgotPasswordRequest.Body(email));
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        return (status, JsonMapper.FromJson<forgotpasswordjasonclass>(text).aaData!);
    }

    public string[] OutboxFiles() =>
        Directory.GetFiles(Path.Combine(service.StateFolder, "outbox"), "*.eml").Order(StringComparer.Ordinal).ToArray();

    /// <summary>The mails written since <paramref name="before"/> was taken, once there are at least <paramref name="count"/>; mails are written after the answer.</summary>
    public async Task<string[]> NewMailsAsync(string[] before, int count = 1)
    {
        var deadline = DateTime.UtcNow + MailPatience;
        while (true)
        {
            // Files are told apart by full path, so the result holds every path missing from the
            // earlier list and can be longer than count.
            var added = OutboxFiles().Except(before).ToArray();
            if (added.Length >= count) return added;
            // The deadline is tested after the folder has been listed, so mail that arrived during
            // the last delay is still returned.
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"{added.Length} of {count} mails written");
            await Task.Delay(10);
        }
    }
}
