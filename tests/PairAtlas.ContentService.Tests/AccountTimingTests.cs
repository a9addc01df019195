using System.Diagnostics;
using System.Text;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>
/// Whether an account exists, or has a reset pending, must not show in how long the service takes to say no.
/// Times are compared as the median ratio of back-to-back pairs, so load on the machine hits both sides alike.
/// </summary>
public abstract class AccountTimingTests(ServiceFixture service)
{
    private const int Rounds = 15;

    [SkippableFact]
    public async Task PasswordReset_TakesAsLongForAnUnknownAddressAsForAKnownOne()
    {
        const string known = "kim.known@example.org";
        await RegisterAsync(known);

        var ratio = await MedianRatioAsync(() => ForgotAsync(known), () => ForgotAsync("nobody.at.all@example.org"));

        Assert.InRange(ratio, 1 / 3.0, 3.0);
    }

    [SkippableFact]
    public async Task WrongSignIn_TakesAsLongForKnownAndUnknownUsers_WithOrWithoutAPendingReset()
    {
        const string plain = "lee.plain@example.org";
        const string pending = "max.pending@example.org";
        await RegisterAsync(plain);
        await RegisterAsync(pending);
        var calls = new AccountCalls(service);
        var before = calls.OutboxFiles();
        await ForgotAsync(pending);
        await calls.NewMailsAsync(before);

        var unknown = await MedianRatioAsync(() => SignInAsync(plain), () => SignInAsync("nobody.at.all@example.org"));
        var reset = await MedianRatioAsync(() => SignInAsync(pending), () => SignInAsync(plain));

        // An extra hash only for a pending reset would double the time, so the bound sits well below a factor of two.
        Assert.InRange(unknown, 1 / 1.5, 1.5);
        Assert.InRange(reset, 1 / 1.5, 1.5);
    }

    private static async Task<double> MedianRatioAsync(Func<Task> first, Func<Task> second)
    {
        await first();
        await second();
        var ratios = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            double a, b;
            if (round % 2 == 0)
            {
                a = await TimeAsync(first);
                b = await TimeAsync(second);
            }
            else
            {
                b = await TimeAsync(second);
                a = await TimeAsync(first);
            }
            ratios.Add(a / b);
        }
        ratios.Sort();
        return ratios[Rounds / 2];
    }

    private static async Task<double> TimeAsync(Func<Task> call)
    {
        var clock = Stopwatch.StartNew();
        await call();
        return clock.Elapsed.TotalMilliseconds;
    }

    private Task RegisterAsync(string email) =>
        PostAsync(Endpoints.Registration, RegistrationRequest.Body("Tia", "Ming", email, "right-password", "ED01"));

    private Task ForgotAsync(string email) => PostAsync(Endpoints.PasswordReset, ForgotPasswordRequest.Body(email));

    private Task SignInAsync(string userName) =>
        PostAsync(Endpoints.Authenticate, SignInRequest.Body(userName, "wrong-password", "7PH2J4", "ED01"));

    private async Task PostAsync(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var answer = await service.Client.PostAsync(service.Url(path), content);
        Assert.Equal(200, (int)answer.StatusCode);
    }
}
