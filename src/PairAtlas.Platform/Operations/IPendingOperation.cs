namespace PairAtlas.Platform.Operations;

/// <summary>Something a routine can wait for: a request in flight, a scene load.</summary>
public interface IPendingOperation
{
    bool IsDone { get; }
}
