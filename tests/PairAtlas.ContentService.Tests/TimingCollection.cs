namespace PairAtlas.ContentService.Tests;

/// <summary>Tests that compare answer times run alone, so other tests' load does not skew one side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimingCollection
{
    public const string Name = "Timing";
}
