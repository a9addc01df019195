/*
 * Runs the inherited content endpoint tests against one service fixture, which xUnit shares across
 * the class.
 */
namespace PairAtlas.ContentService.Tests;

public sealed class ContentEndpointTestsOnSqlite(ServiceFixture service) : ContentEndpointTests(service), IClassFixture<ServiceFixture>;
