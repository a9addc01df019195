/*
 * Runs the tests inherited from OperationsTests with the PostgreSQL store.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class OperationsTestsOnPostgres() : OperationsTests(StoreKind.Postgres);
