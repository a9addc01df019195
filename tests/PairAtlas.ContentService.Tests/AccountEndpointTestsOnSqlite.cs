/*
 * Runs the inherited account endpoint tests against the service that plain ServiceFixture starts.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class AccountEndpointTestsOnSqlite(ServiceFixture service) : AccountEndpointTests(service), IClassFixture<ServiceFixture>;
