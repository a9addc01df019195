/*
 * Runs the tests inherited from LookAlikeNameTests on PostgreSQL, sharing one service fixture
 * among them.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class LookAlikeNameTestsOnPostgres(PostgresServiceFixture service) : LookAlikeNameTests(service), IClassFixture<PostgresServiceFixture>;
