using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Catalogue;

/// <summary>
/// The points the user marked, kept by code so that they outlast a reload of the catalogue in another
/// language; names are looked up in whatever catalogue is loaded. The view's own part is in the other file.
/// </summary>
public sealed partial class Favourites : KeptPointsView
{
    private readonly List<string> _codes = new();

    public IReadOnlyList<string> Codes => _codes;

    protected override void OnCreate() => Load();

    public bool Contains(string? code) => code is not null && _codes.Contains(code.Trim());

    /// <summary>Marks an unmarked point (it goes first) and unmarks a marked one; the store follows at once.</summary>
    public void Toggle(string? code)
    {
        var trimmed = code?.Trim() ?? "";
        if (!IsUsableCode(trimmed))
        {
            World.Log.Warning($"A favourite needs a scan point code; '{code}' is none.");
            return;
        }
        if (!_codes.Remove(trimmed)) _codes.Insert(0, trimmed);
        Save();
        ShowChanges();
    }

    private void Save() => SaveCodes(PreferenceKeys.FavouriteCodes, _codes);

    private void Load()
    {
        _codes.Clear();
        _codes.AddRange(ReadCodes(PreferenceKeys.FavouriteCodes, "favourite"));
    }
}
