/*
 * Runs the inherited account timing tests on plain ServiceFixture, inside the timing collection.
 */
namespace PairAtlas.ContentService.Tests;

[Collection(TimingCollection.Name)]
public sealed class AccountTimingTestsOnSqlite(ServiceFixture service) : AccountTimingTests(service), IClassFixture<ServiceFixture>;
