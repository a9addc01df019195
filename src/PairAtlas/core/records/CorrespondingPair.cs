/*
 * Holds the texts of one pair as nullable strings and lets a reader of many pairs notice edits
 * cheaply. The text properties write through Set, which raises the shared TextChanges count only
 * when a value really differs. While Changes is null, edits are stored but not counted.
 */
namespace PairAtlas.Core;

/// <summary>One corresponding pair of a scan point, built from one row.</summary>
public class CorrespondingPair
{
    private string? _code;
    private string? _name;
    private string? _description;
    private string? _germUserFriendlyCode;
    private string? _location;
    private string? _respectiveScanPoint;
    private string? _germs;
    private string? _autherName;

    public string? Code { get => _code; set => Set(ref _code, value); }
    public string? Name { get => _name; set => Set(ref _name, value); }
    public string? Description { get => _description; set => Set(ref _description, value); }
    public string? GermUserFriendlyCode { get => _germUserFriendlyCode; set => Set(ref _germUserFriendlyCode, value); }
    public string? Location { get => _location; set => Set(ref _location, value); }
    public string? RespectiveScanPoint { get => _respectiveScanPoint; set => Set(ref _respectiveScanPoint, value); }
    public string? Germs { get => _germs; set => Set(ref _germs, value); }
    public string? AutherName { get => _autherName; set => Set(ref _autherName, value); }

    /// <summary>Raised when a text changes; the search list that reads the pair sets it.</summary>
    internal TextChanges? Changes { get; set; }

    private void Set(ref string? field, string? value)
    {
        // The comparison is exact, so "a" to "A" or null to "" counts as a change, while writing
        // an equal text again leaves the count as it was.
        if (string.Equals(field, value, StringComparison.Ordinal)) return;
        field = value;
        Changes?.Raise();
    }
}
