/*
 * Drops the database from under a running service, then checks that health answers 503 and another
 * request gets a worded 500. The service is started for this test alone, since it is of no use
 * afterwards.
 */
using Npgsql;

namespace PairAtlas.ContentService.Tests;

public class PostgresHealthTests
{
    [SkippableFact]
    public async Task Health_Answers503_OnceTheDatabaseIsGone_AndTheOtherRequestsFailCleanly()
    {
        await using var service = await ServiceFixture.StartAsync(store: StoreKind.Postgres);
        var url = service.Url("/health");
        var database = new NpgsqlConnectionStringBuilder(service.Database).Database;
        // PostgreSQL cannot drop the database a connection is using, so this one goes to
        // "postgres" instead. It is unpooled, so it ends with its block.
        var admin = new NpgsqlConnectionStringBuilder(service.Database) { Database = "postgres", Pooling = false }.ToString();

        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            // FORCE ends the connections the service still holds; without it the server refuses to
            // drop a database in use.
            await using var drop = new NpgsqlCommand($"DROP DATABASE {database} WITH (FORCE)", connection);
            await drop.ExecuteNonQueryAsync();
        }
        using var health = await service.Client.GetAsync(url);
        using var seed = await service.Client.GetAsync(service.Url("/seed"));

        Assert.Equal(503, (int)health.StatusCode);
        Assert.Contains("unreachable", await health.Content.ReadAsStringAsync());
        Assert.Equal(500, (int)seed.StatusCode);
        Assert.Contains("could not answer", await seed.Content.ReadAsStringAsync());
    }
}
