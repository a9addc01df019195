/*
 * Runs the inherited account timing tests against Postgres, inside the timing collection.
 */
namespace PairAtlas.ContentService.Tests;

[Collection(TimingCollection.Name)]
public sealed class AccountTimingTestsOnPostgres(PostgresServiceFixture service) : AccountTimingTests(service), IClassFixture<PostgresServiceFixture>;
