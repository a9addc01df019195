/*
 * Checks how the service limits sign-in and password reset attempts, per account and per client
 * address. Tests that send requests start their own service with chosen limits and window, so
 * attempts counted in one test cannot use up another's budget. The budget not under test is set to
 * 1000, which leaves just one that can run out. TryAsync brings both kinds of attempt to one
 * result shape, while PostSignInAsync gives the raw response where headers or the path matter.
 */
using System.Net;

namespace PairAtlas.ContentService.Tests;

public class AttemptLimitTests
{
    /// <summary>
    /// Each name list in the main test needs Limit + 1 entries: the first three fill the budget and
    /// the fourth is refused.
    /// </summary>
    private const int Limit = 3;
    private const string Demo = ContentServiceOptions.DefaultDemoUserName;
    /// <summary>
    /// Short enough to wait out in a test, but the filling attempts and the refused one must all
    /// fit inside it. Patience has to stay longer than this, or the recovery loop gives up too
    /// early.
    /// </summary>
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public enum Attempt { SignIn, Reset }

    /// <summary>
    /// The names of the attempts that fill the budget: the demo account spelled as look-alikes (one account
    /// budget), or different accounts (one address budget).
    /// </summary>
    public static TheoryData<Attempt, bool> Cases => new()
    {
        { Attempt.SignIn, true },
        { Attempt.SignIn, false },
        { Attempt.Reset, true },
        { Attempt.Reset, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task OverTheLimit_Answers429WithAReadableMessage_LeavesTheOtherRequestAlone_AndRecovers(Attempt attempt, bool perAccount)
    {
        await using var service = await ServiceFixture.StartAsync(perAccount ? Limit : 1000, perAccount ? 1000 : Limit, Window);
        var calls = new AccountCalls(service);
        // The last name of either list belongs to the demo account, because the retry after the
        // window must succeed with the demo password.
        string[] names = perAccount
            ? ["demo@example.org", "DEMO@example.org", "ｄｅｍｏ@example.org", "Demo@Example.Org"]
            : ["one@example.org", "two@example.org", "three@example.org", Demo];

        var filling = new List<int>();
        // The empty password makes these sign-ins fail, yet they answer 200 and still use up the
        // budget.
        foreach (var name in names[..Limit]) filling.Add((await TryAsync(calls, attempt, name, "")).Status);
        var refused = await TryAsync(calls, attempt, names[Limit], ContentServiceOptions.DefaultDemoPassword);
        // Sent while the first budget is spent: sign-in and reset are counted apart, so the other
        // kind must still succeed for the same account and address.
        var other = await TryAsync(calls, attempt == Attempt.SignIn ? Attempt.Reset : Attempt.SignIn, Demo, ContentServiceOptions.DefaultDemoPassword);

        Assert.All(filling, status => Assert.Equal(200, status));
        Assert.Equal(429, refused.Status);
        Assert.False(refused.Success);
        Assert.Matches("^Too many attempts. Please wait (a second|[0-9]+ seconds) and try again.$", refused.Message);
        Assert.Equal((200, true), (other.Status, other.Success));
        Assert.Contains(service.LogLines, l => l.Contains("answered 429: Too many attempts"));

        var deadline = DateTime.UtcNow + Patience;
        var again = refused;
        // Polls instead of sleeping for one window. The refused polls must not keep the budget
        // full, or the loop would run until the deadline and the final assertion would fail.
        while (again.Status == 429 && DateTime.UtcNow < deadline)
        {
            await Task.Delay(100);
            again = await TryAsync(calls, attempt, names[Limit], ContentServiceOptions.DefaultDemoPassword);
        }
        Assert.Equal((200, true), (again.Status, again.Success));
    }

    [Fact]
    public async Task RefusedAttempt_SaysWhenToComeBack()
    {
        await using var service = await ServiceFixture.StartAsync(1, 1000, TimeSpan.FromSeconds(30));
        using var first = await PostSignInAsync(service);
        using var second = await PostSignInAsync(service);

        Assert.Equal(200, (int)first.StatusCode);
        Assert.Equal(429, (int)second.StatusCode);
        // The lower bound of 1 rules out a zero wait that would invite an immediate retry; the
        // upper bound is the 30-second window.
        Assert.InRange(second.Headers.RetryAfter!.Delta!.Value.TotalSeconds, 1, 30);
    }

    /// <summary>
    /// Each row makes a different budget the tight one. With room for two, three spellings of one
    /// path must give 200, 200, 429; a counter per spelling would let the third through.
    /// </summary>
    [Theory]
    [InlineData(1000, 2)]
    [InlineData(2, 1000)]
    public async Task PathInOtherLetterCase_CountsAgainstTheSameBudget(int perAccount, int perAddress)
    {
        await using var service = await ServiceFixture.StartAsync(perAccount, perAddress, TimeSpan.FromSeconds(30));
        var statuses = new List<int>();
        foreach (var path in new[] { "/account/Authenticate", "/ACCOUNT/AUTHENTICATE", "/Account/authenticate" })
        {
            using var answer = await PostSignInAsync(service, path);
            statuses.Add((int)answer.StatusCode);
        }

        Assert.Equal([200, 200, 429], statuses);
    }

    /// <summary>
    /// An IPv4-mapped IPv6 address counts as its IPv4 host. IPv6 addresses agreeing in the first 64
    /// bits share a key, so 2001:db8:1:2::1 matches any host in that network but not
    /// 2001:db8:1:3::1.
    /// </summary>
    [Theory]
    [InlineData("192.0.2.7", "192.0.2.7", true)]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7", true)]
    [InlineData("192.0.2.7", "192.0.2.8", false)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:ffff", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("::1", "::1", true)]
    public void Addresses_AreCountedByHostForIPv4_AndByNetworkForIPv6(string one, string other, bool same) =>
        Assert.Equal(same, Handlers.AttemptLimits.AddressKey(IPAddress.Parse(one)) == Handlers.AttemptLimits.AddressKey(IPAddress.Parse(other)));

    /// <summary>
    /// The password is used for sign-in alone; a reset ignores it.
    /// </summary>
    private static async Task<(int Status, bool Success, string? Message)> TryAsync(AccountCalls calls, Attempt attempt, string name, string password)
    {
        if (attempt == Attempt.SignIn)
        {
            var (status, answer) = await calls.SignInAsync(name, password);
            return (status, answer.Success, answer.Message);
        }
        var (resetStatus, reset) = await calls.ForgotAsync(name);
        return (resetStatus, reset.Success, reset.Message);
    }

    /// <summary>
    /// The user name is the same on each call, so repeated calls count against both the account and
    /// the address budget.
    /// </summary>
    private static Task<HttpResponseMessage> PostSignInAsync(ServiceFixture service, string path = "/account/Authenticate") =>
        service.Client.PostAsync(service.Url(path),
            new StringContent("{'request':{'Username':'someone@example.org','Password':''}}"));
}
