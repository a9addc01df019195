/*
 * Lets xUnit create one StageFixture and share it among the test classes of this collection.
 */
namespace PairAtlas.Tests.Stage;

[CollectionDefinition(Name)]
public sealed class StageCollection : ICollectionFixture<StageFixture>
{
    public const string Name = "Stage";
}
