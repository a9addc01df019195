/*
 * Runs the tests inherited from LookAlikeNameTests on the default ServiceFixture, shared among
 * them.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class LookAlikeNameTestsOnSqlite(ServiceFixture service) : LookAlikeNameTests(service), IClassFixture<ServiceFixture>;
