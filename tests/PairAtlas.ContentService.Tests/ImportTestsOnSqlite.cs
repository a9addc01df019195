/*
 * Runs the inherited import tests against a service that stores in SQLite.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class ImportTestsOnSqlite() : ImportTests(StoreKind.Sqlite);
