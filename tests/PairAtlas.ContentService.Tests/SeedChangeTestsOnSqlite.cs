/*
 * Runs the inherited seed change tests with the service storing in SQLite.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class SeedChangeTestsOnSqlite() : SeedChangeTests(StoreKind.Sqlite);
