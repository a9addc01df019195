namespace PairAtlas.Core;

/// <summary>Holds the decoded matrix answer for the duration of one decoding.</summary>
public class Wrapper
{
    public MasterData md { get; set; } = new();
}
