/*
 * Runs the inherited import tests against a service that stores in PostgreSQL.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class ImportTestsOnPostgres() : ImportTests(StoreKind.Postgres);
