/*
 * Runs the inherited seed change tests with the service storing in PostgreSQL.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class SeedChangeTestsOnPostgres() : SeedChangeTests(StoreKind.Postgres);
