namespace PairAtlas.Tests.AppState;

/// <summary>The tests that build app worlds share the process-wide state, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppStateCollection
{
    public const string Name = "App state";
}
