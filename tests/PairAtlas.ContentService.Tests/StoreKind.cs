/*
 * Names the stores a ServiceFixture can run its service on.
 */
namespace PairAtlas.ContentService.Tests;

public enum StoreKind
{
    Sqlite,
    Postgres,
}
