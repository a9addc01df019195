using PairAtlas.Platform.Engine;

namespace PairAtlas.Tests.Shell;

/// <summary>A component whose operation notes each call, to subscribe to events with.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Calls { get; set; } = new();

    public void Record() => Calls.Add(Owner.Name);
}
