/*
 * Starts the service on a database in the older layout that already holds two names differing only
 * in the case of a non-ASCII letter. The same sign-ins and a refused registration are run before
 * and after a restart, to show that the upgrade locks nobody out and is stable.
 */
namespace PairAtlas.ContentService.Tests;

public class OlderStateTests
{
    [Fact]
    public async Task OlderDatabase_KeepsEveryAccountSigningIn_AndTakesNoNewLookAlike_AcrossRestarts()
    {
        // The order fixes the ids checked below: 1 and 2 for the look-alike pair, 3 for the plain
        // account.
        await using var service = await ServiceFixture.StartAsync(prepareState: state => OlderDatabase.Write(state,
            ("ärger@example.org", "first-pass"), ("ÄRGER@example.org", "second-pass"), ("Plain@Example.org", "plain-pass")));
        var calls = new AccountCalls(service);

        // The first pass sees the freshly upgraded database, the second sees it reopened. Each
        // pass ends in a restart, so the service starts three times in all.
        for (var run = 0; run < 2; run++)
        {
            var first = await calls.SignInAsync("ärger@example.org", "first-pass");
            // The younger twin is found as before, by its name up to ASCII case; any other spelling finds the older one.
            var second = await calls.SignInAsync("ÄRGER@EXAMPLE.ORG", "second-pass");
            // Here the Ä is written as A followed by a combining diaeresis, so the name equals
            // neither stored one up to ASCII case and must reach account 1 by its look-alike form.
            var firstByLookAlike = await calls.SignInAsync("A\u0308rger@example.org", "first-pass");
            var plain = await calls.SignInAsync("plain@example.org", "plain-pass");
            var twin = await calls.RegisterAsync("New", "Comer", "ÄrGeR@example.org", "third-pass");

            Assert.Equal((true, 1), (first.Answer.Success, first.Answer.UserDetailsViewModel!.Id));
            Assert.Equal((true, 2), (second.Answer.Success, second.Answer.UserDetailsViewModel!.Id));
            Assert.Equal((true, 1), (firstByLookAlike.Answer.Success, firstByLookAlike.Answer.UserDetailsViewModel!.Id));
            Assert.Equal((true, 3), (plain.Answer.Success, plain.Answer.UserDetailsViewModel!.Id));
            Assert.False(twin.Answer.Success);
            Assert.Contains("already exists", twin.Answer.Message);
            await service.RestartAsync();
        }
        // Three starts must leave just one such line in the log, so the warning is not repeated on
        // a restart.
        Assert.Single(service.LogLines, l => l.Contains("Accounts 1 and 2 have look-alike user names"));
    }
}
