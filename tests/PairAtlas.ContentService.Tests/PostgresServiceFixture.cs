namespace PairAtlas.ContentService.Tests;

/// <summary>The service over a database of its own on the test run's PostgreSQL server.</summary>
public sealed class PostgresServiceFixture() : ServiceFixture(StoreKind.Postgres);
