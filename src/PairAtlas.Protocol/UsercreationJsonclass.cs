/*
 * Holds the registration answer's aaData, non-null until something assigns null.
 */
namespace PairAtlas.Protocol;

/// <summary>The registration answer.</summary>
public class UsercreationJsonclass
{
    public AAdataUsercreation? aaData { get; set; } = new();
}
