/*
 * Runs the inherited RequestFuzzTests against one SQLite-backed ServiceFixture shared across the
 * class.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class RequestFuzzTestsOnSqlite(ServiceFixture service) : RequestFuzzTests(service), IClassFixture<ServiceFixture>;
