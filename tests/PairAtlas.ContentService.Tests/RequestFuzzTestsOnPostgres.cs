/*
 * Runs the inherited RequestFuzzTests against one PostgresServiceFixture shared across the class.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class RequestFuzzTestsOnPostgres(PostgresServiceFixture service) : RequestFuzzTests(service), IClassFixture<PostgresServiceFixture>;
