/*
 * Runs the tests inherited from OperationsTests with the SQLite store.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class OperationsTestsOnSqlite() : OperationsTests(StoreKind.Sqlite);
