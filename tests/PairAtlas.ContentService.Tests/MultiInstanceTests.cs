/*
 * Starts two services at once on one new database and checks that what is done through one is seen
 * through the other. xUnit makes a new instance of the class for each test, so each test gets its
 * own database and pair of services. When no PostgreSQL server can be had, the set-up leaves both
 * fields null, and each test must skip itself before it touches them. The tests cover the start
 * itself, accounts with their tokens and resets, and a content import.
 */
using System.Text.RegularExpressions;
using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Storage;

namespace PairAtlas.ContentService.Tests;

/// <summary>Two instances of the service on one PostgreSQL database, as behind a load balancer: either may answer any request.</summary>
public class MultiInstanceTests : IAsyncLifetime
{
    private ServiceFixture _one = null!;
    private ServiceFixture _two = null!;

    public async Task InitializeAsync()
    {
        var server = await PostgresServer.SharedAsync();
        // Returning here leaves the skip to the test itself, through SkipUnlessRunningAsync.
        if (server.Unavailable is not null) return;
        var database = await server.CreateDatabaseAsync();
        // Started together on an empty database: the schema is made and the demo content published once.
        var started = await Task.WhenAll(
            ServiceFixture.StartAsync(store: StoreKind.Postgres, database: database),
            ServiceFixture.StartAsync(store: StoreKind.Postgres, database: database));
        (_one, _two) = (started[0], started[1]);
    }

    public async Task DisposeAsync()
    {
        // The fields are null when the set-up returned early or failed, yet xUnit still calls this
        // after a skipped test.
        if (_one is not null) await _one.DisposeAsync();
        if (_two is not null) await _two.DisposeAsync();
    }

    /// <summary>
    /// Must come first in each test, since without a server _one and _two are null and any use of
    /// them would throw instead of skipping.
    /// </summary>
    private static async Task SkipUnlessRunningAsync()
    {
        var server = await PostgresServer.SharedAsync();
        Skip.If(server.Unavailable is not null, server.Unavailable);
    }

    [SkippableFact]
    public async Task StartedTogether_MigrateAndPublishOnce()
    {
        await SkipUnlessRunningAsync();
        // The logs are joined because either instance may win the race to migrate or publish; only
        // the total of one is fixed.
        var lines = _one.LogLines.Concat(_two.LogLines).ToList();

        Assert.Single(lines, l => l.Contains("schema brought to version 1"));
        Assert.Single(lines, l => l.Contains("held no content; published"));
        Assert.Equal(await new ContentCalls(_one).SeedsAsync(), await new ContentCalls(_two).SeedsAsync());
    }

    [SkippableFact]
    public async Task RegisteredOnOne_SignsInOnTheOther_WhoseTokenAndResetAreInTheDatabase()
    {
        await SkipUnlessRunningAsync();
        var one = new AccountCalls(_one);
        var two = new AccountCalls(_two);

        var registered = await one.RegisterAsync("Flo", "Gale", "flo.gale@example.org", "first-password");
        // The different case also shows that the second instance finds the name without regard to
        // ASCII case.
        var signedIn = await two.SignInAsync("FLO.gale@example.org", "first-password");
        var onOne = await one.SignInAsync("flo.gale@example.org", "first-password");

        Assert.True(registered.Answer.Success);
        Assert.True(signedIn.Answer.Success);
        Assert.Equal(onOne.Answer.UserDetailsViewModel!.Id, signedIn.Answer.UserDetailsViewModel!.Id);
        // Opens the store directly, past both services, to show that the token handed out by the
        // second instance is stored in the shared database, where it is looked up by its hash.
        await using (var store = await PostgresServiceStore.OpenAsync(_one.Database, _ => { }))
            Assert.Equal(signedIn.Answer.UserDetailsViewModel.Id, await store.SignInTokenOwnerAsync(AccountService.TokenHash(signedIn.Answer.token!), DateTime.UtcNow));

        // Taken before the request, so that NewMailsAsync can tell the new mail from files already
        // in the outbox.
        var before = two.OutboxFiles();
        Assert.True((await two.ForgotAsync("flo.gale@example.org")).Answer.Success);
        var mail = await File.ReadAllTextAsync(Assert.Single(await two.NewMailsAsync(before)));
        var temporary = Regex.Match(mail, "temporary password: (\\S+)").Groups[1].Value;

        // The reset was asked for on the second instance, so the first can know the temporary
        // password only from the database. The old password is tried last, after the temporary one
        // has signed in on both.
        Assert.True((await one.SignInAsync("flo.gale@example.org", temporary)).Answer.Success);
        Assert.True((await two.SignInAsync("flo.gale@example.org", temporary)).Answer.Success);
        Assert.False((await two.SignInAsync("flo.gale@example.org", "first-password")).Answer.Success);
    }

    [SkippableFact]
    public async Task ImportThroughOne_ChangesTheSeedsAndTextsTheOtherAnswers()
    {
        await SkipUnlessRunningAsync();
        var other = new ContentCalls(_two);
        var before = await other.SeedsAsync();
        using var folder = new TempFolder();
        var data = folder.CopyOfDemoData();
        var labels = Path.Combine(data, "es", "labels.json");
        // Changes a single Spanish label in a copy of the demo data, so just the label seed should
        // move.
        await File.WriteAllTextAsync(labels, (await File.ReadAllTextAsync(labels)).Replace("\"Diccionario\"", "\"Glosario\""));

        var report = new StringWriter();
        // An exit code of 0 means success; otherwise the import's own report becomes the failure
        // message.
        Assert.True(await ContentCommands.ImportAsync(_one.Options, data, report) == 0, report.ToString());

        var after = await other.SeedsAsync();
        // The label seed must change and the matrix seed must not, so a seed follows its own
        // content and not the mere fact of an import.
        Assert.NotEqual(before["uilabel"], after["uilabel"]);
        Assert.Equal(before["anatomicalbiomagneticmatrix"], after["anatomicalbiomagneticmatrix"]);
        Assert.Equal("Glosario", await other.LabelAsync("es", "3d_Dictionary"));
        Assert.Equal(after, await new ContentCalls(_one).SeedsAsync());
    }
}
