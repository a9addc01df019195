namespace PairAtlas.Protocol;

/// <summary>One seed: a named integer that changes whenever that kind of content changes.</summary>
public class Seedmaster
{
    public string? Name { get; set; }
    public int Value { get; set; }
}
