/*
 * Shares one DesktopFixture among its test classes and keeps them from running in parallel.
 */
namespace PairAtlas.Desktop.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopCollection : ICollectionFixture<DesktopFixture>
{
    public const string Name = "Desktop window";
}
