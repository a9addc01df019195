/*
 * Runs the inherited account endpoint tests against one Postgres-backed service shared by the
 * class.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class AccountEndpointTestsOnPostgres(PostgresServiceFixture service) : AccountEndpointTests(service), IClassFixture<PostgresServiceFixture>;
