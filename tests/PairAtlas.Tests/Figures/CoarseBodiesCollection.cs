/*
 * Lets test classes that name this collection share one CoarseBodies, so both figures are meshed
 * once.
 */
namespace PairAtlas.Tests.Figures;

[CollectionDefinition(Name)]
public sealed class CoarseBodiesCollection : ICollectionFixture<CoarseBodies>
{
    public const string Name = "Coarse bodies";
}
