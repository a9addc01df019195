/*
 * Runs the inherited content endpoint tests against one Postgres-backed service shared by the
 * class.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class ContentEndpointTestsOnPostgres(PostgresServiceFixture service) : ContentEndpointTests(service), IClassFixture<PostgresServiceFixture>;
